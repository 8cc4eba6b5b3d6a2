/*
 * Drives one pass of the screen flow: scene load, screen, popup over it, scripted click, return to
 * the screen. Start only registers what the later steps look up (templates, the popup's sound, the
 * scene builder) and launches Run, which awaits each step in turn. The Build methods create
 * objects when a template or the scene is instantiated; the presenters then put the data into
 * them. Screen, cells and grid are joined by type arguments and by template names taken from the
 * view classes, so a renamed view carries its template name with it.
 */
using System.Globalization;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.Adapter;
using Keelstone.UIModule.CommonScreen;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.SceneFlow;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using R3;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario screens": loads a sample scene through the scene director, opens through the screen manager a sample
/// screen with a grid of item presenters and the notice popup over it, then a scripted pointer clicks the popup's
/// close button; once the manager has made the screen current again the run logs "screens: popup closed" and the
/// manager's current screen.
/// </summary>
public sealed class ScreensScenario : IScenario
{
    public const string Name = "screens";
    public const string SceneName = "ScreensSample";
    /// <summary>
    /// Six rounds of the eight kinds; it also divides the colour wheel, so changing it shifts the
    /// colour of the cells.
    /// </summary>
    public const int CellCount = 48;

    private static readonly Color Ink = new(232, 236, 245);
    private static readonly Color Muted = new(150, 160, 185);
    private static readonly Color PanelColor = new(38, 44, 62);
    private static readonly Color Accent = new(255, 196, 87);
    private static readonly string[] Kinds = ["Ragdoll", "Sword", "Pistol", "Syringe", "Grenade", "Buggy", "Crate", "Helmet"];

    /// <summary>
    /// Set at the top of Start, ahead of the registrations, because BuildScreen and BuildCell read
    /// it when their templates are instantiated.
    /// </summary>
    private Sprite _rounded = null!;

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        // Drawn in white so that the colour of each Image shows unchanged; the panels and the
        // cells share this one sprite.
        _rounded = new Sprite("screens/rounded", TextureFactory.RoundedBox("screens/rounded", 64, 64, 18, Color.White), border: new Vector4(22, 22, 22, 22));
        // The same template object goes into the registry and, through BuildScreen, into the
        // grid's parameters, so both build identical cells.
        var cell = new ObjectTemplate(nameof(SampleCellView), BuildCell);
        runtime.Templates.Register(cell);
        // The name has to equal the one in the ScreenInfo attribute on SampleScreenPresenter; both
        // come from nameof, which keeps them in step.
        runtime.Templates.Register(new ObjectTemplate(nameof(SampleScreenView), root => BuildScreen(root, cell)));
        NotificationPopupTemplate.Register(runtime.Templates);
        runtime.Services.Assets.RegisterGeneratedSoundOnce(NotificationPopupPresenter.ClickSound, ClickSound);
        runtime.Scenes.Register(SceneName, BuildScene);
        // Last, since Run asks for the scene and the screens by what was registered above. It is
        // not awaited: Start returns while the run goes on over later frames.
        Run(runtime).Forget();
    }

    private static async Task Run(EngineRuntime runtime)
    {
        var container = ProjectContext.ProjectContainer;
        // Awaited before a screen is opened, because it is the scene's installer that hands the
        // manager the root canvas.
        await container.Resolve<SceneDirector>().LoadSingleSceneAsync(SceneName);
        var manager = container.Resolve<IScreenManager>();
        var screen = await manager.OpenScreen<SampleScreenPresenter>();
        // Set only by the popup's CloseAction, so it tells a press of the button from any other
        // way the popup might go.
        var closedByClick = false;
        var popup = await manager.OpenScreen<NotificationPopupPresenter, NotificationPopupModel>(new NotificationPopupModel
        {
            Type = NotificationType.Close,
            Title = "A popup over the screen",
            Content = "The sample screen and this notice were opened through the screen manager. The pointer will press <color=#FFC457>Close</color>.",
            CloseAction = () => closedByClick = true,
        });

        // Positions are read from the laid-out canvas, so the click lands where the button really is.
        await GameTask.Delay(1.0, DelayClock.Unscaled);
        // The pointer aims at BtnOk and relies on that button to run CloseAction; a popup type
        // that closes through another button would need another target here.
        var target = WindowCentre(popup.View.BtnOk!.RectTransform, runtime);
        new ScriptedPointer().Attach(runtime.Input).Wait(2).Click(target.X, target.Y).Wait(2);

        // Both halves are needed: the flag shows that the button was pressed, the comparison that
        // the manager has put this same screen instance back on top. The log lines below are
        // reached only when both hold in the same check.
        await GameTask.WaitUntil(() => closedByClick && ReferenceEquals(manager.CurrentActiveScreen.CurrentValue, screen));
        EngineLog.Info("screens: popup closed");
        var current = manager.CurrentActiveScreen.CurrentValue;
        EngineLog.Info($"screens: current screen {current?.GetType().Name ?? "none"} ({current?.ScreenId})");
    }

    /// <summary>
    /// Turns a rect's centre into pointer coordinates. Canvas height is counted from the bottom and
    /// pointer height from the top, so y is flipped: on a screen 1080 high, a centre at y 300
    /// becomes 780, while x stays as it is.
    /// </summary>
    private static Vector2 WindowCentre(RectTransform rect, EngineRuntime runtime)
    {
        var c = rect.WorldBounds.Center;
        return new Vector2(c.X, runtime.ScreenHeight - c.Y);
    }

    /// <summary>
    /// Called for the name registered in Start. Camera, canvas and context are all made in code, so
    /// the scene has no content beyond what is created here.
    /// </summary>
    private static void BuildScene(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(20, 23, 33);
        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<SampleSceneInstaller>();
        // Given its canvas before it joins the context's list, so whatever runs the installers
        // finds the canvas in place.
        installer.RootUICanvas = canvas;
        context.Installers.Add(installer);
    }

    /// <summary>
    /// Builds the widgets of the screen and hands the view the three that the presenter writes to.
    /// Nothing is bound here: the labels hold start texts until SampleScreenPresenter fills them.
    /// </summary>
    private void BuildScreen(SceneObject root, ObjectTemplate cell)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var view = root.AddComponent<SampleScreenView>();

        var title = ScenarioWidgets.Text(rect, "Title", "Zestrel screens", 56, Ink, bold: true);
        title.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(60, -36), new Vector2(1100, 70), new Vector2(0, 1));
        var subtitle = ScenarioWidgets.Text(rect, "Subtitle", "A screen with a grid of item presenters, shown through the screen manager", 28, Muted);
        subtitle.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(62, -104), new Vector2(1300, 40), new Vector2(0, 1));

        var gridPanel = ScenarioWidgets.Panel(rect, "GridPanel", PanelColor, _rounded);
        gridPanel.PlaceAt(new Vector2(0, 1), new Vector2(60, -160), new Vector2(1160, 860), new Vector2(0, 1));
        var gridRect = RectTransform.Create("Grid", gridPanel);
        // The inset of 20 on each side leaves 1120 of the panel's 1160 in width. Less the padding
        // of 8 and 8 that is 1104, room for five cells: 5 × 196 + 4 × 16 = 1044, where a sixth
        // would need 1256.
        gridRect.Stretch(20);
        var grid = gridRect.SceneObject.AddComponent<SampleGrid>();
        grid.Parameters = new GridParams
        {
            CellSize = new Vector2(196, 196),
            CellSpacing = 16,
            Spacing = 16,
            ContentPadding = new RectOffset(8, 8, 8, 8),
            CellTemplate = cell,
        };

        var info = ScenarioWidgets.Panel(rect, "StackPanel", PanelColor, _rounded);
        // Hung from the top right corner. On the 1920 wide canvas it spans 1260 to 1860, which
        // leaves a gap of 40 after the grid panel's right edge at 1220.
        info.PlaceAt(new Vector2(1, 1), new Vector2(-60, -160), new Vector2(600, 860), new Vector2(1, 1));
        var heading = ScenarioWidgets.Text(info, "Heading", "Screen manager", 40, Ink, bold: true);
        heading.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(40, -40), new Vector2(520, 50), new Vector2(0, 1));
        var top = ScenarioWidgets.Text(info, "Top", "", 30, Muted);
        top.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(40, -120), new Vector2(520, 320), new Vector2(0, 1));
        var status = ScenarioWidgets.Text(info, "Status", "Press a cell", 30, Muted);
        status.RectTransform.PlaceAt(new Vector2(0, 0), new Vector2(40, 40), new Vector2(520, 80), new Vector2(0, 0));

        // The view's properties start as null in spite of their types, and the presenter uses them
        // without a check, so all three must be assigned here.
        view.Grid = grid;
        view.TopLabel = top;
        view.StatusLabel = status;
        ViewTransitions.AddFade(root, 0.3, 0.2);
    }

    /// <summary>
    /// Makes an empty cell: the number, caption and colour are replaced in
    /// SampleCellPresenter.BindData, and one built cell may show many models in turn.
    /// </summary>
    private void BuildCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        // The same square as CellSize in BuildScreen's grid parameters; change the two together.
        rect.SizeDelta = new Vector2(196, 196);
        var background = root.AddComponent<Image>();
        background.Sprite = _rounded;
        var button = root.AddComponent<Button>();
        var number = ScenarioWidgets.Text(rect, "Number", "0", 64, Color.White, bold: true);
        number.RectTransform.Stretch();
        number.Alignment = TextAnchor.MiddleCenter;
        var caption = ScenarioWidgets.Text(rect, "Caption", "", 26, new Color(255, 255, 255, 215));
        caption.RectTransform.Stretch(14);
        caption.Alignment = TextAnchor.LowerCenter;
        var view = root.AddComponent<SampleCellView>();
        view.Background = background;
        view.Button = button;
        view.Number = number;
        view.Caption = caption;
    }

    // A soft 40 ms tick, so the notice popup's click sound exists in this run.
    private static AudioClip ClickSound()
    {
        const int rate = 22050;
        // 22050 × 40 / 1000 gives 882 samples. The multiplication comes first, so the integer
        // division loses nothing here.
        var samples = new short[rate * 40 / 1000];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // A 1400 Hz sine under a falling envelope. The peak stays below 9000, well inside the
            // range of a short, and after 40 ms the envelope is down to e^-4.8, under one
            // hundredth, so the tick ends without an audible cut.
            samples[i] = (short)(MathF.Sin(t * 2 * MathF.PI * 1400) * MathF.Exp(-t * 120) * 9000);
        }
        return new AudioClip(NotificationPopupPresenter.ClickSound, samples, rate, 1);
    }

    /// <summary>
    /// Maps h from 0 to 1 round the colour wheel, then softens the result. For cell 0, h is 0 and
    /// the clamped value is (1, 0, 0), red; for cell 16 of 48, h is 1/3 and gives (0, 1, 0), green.
    /// Mixing 55% of that with grey 0.35 and scaling by 0.9 turns red into about (0.64, 0.14,
    /// 0.14). An h of 1 would be red again, which dividing the index by the count avoids.
    /// </summary>
    private static Color Hue(float h)
    {
        var c = new Vector3(MathF.Abs(h * 6 - 3) - 1, 2 - MathF.Abs(h * 6 - 2), 2 - MathF.Abs(h * 6 - 4));
        c = Vector3.Clamp(c, Vector3.Zero, Vector3.One);
        return new Color(Vector3.Lerp(new Vector3(0.35f), c, 0.55f) * 0.9f);
    }

    /// <summary>The sample scene's installer: only the base step, which hands the root canvas to the screen manager.</summary>
    private sealed class SampleSceneInstaller : BaseSceneInstaller;

    /// <summary>The sample screen's view.</summary>
    private sealed class SampleScreenView : BaseView
    {
        public SampleGrid Grid { get; set; } = null!;

        public Label TopLabel { get; set; } = null!;

        public Label StatusLabel { get; set; } = null!;
    }

    /// <summary>The sample screen: fills the grid on every open and shows the manager's top screen while open.</summary>
    [ScreenInfo(nameof(SampleScreenView))]
    private sealed class SampleScreenPresenter : BaseScreenPresenter<SampleScreenView>
    {
        private readonly DiContainer _container;
        private readonly IScreenManager _screenManager;
        /// <summary>
        /// Held only between BindData and Dispose; null means that the presenter is not listening
        /// to the manager.
        /// </summary>
        private IDisposable? _topSubscription;

        public SampleScreenPresenter(SignalBus signalBus, DiContainer container, IScreenManager screenManager) : base(signalBus)
        {
            _container = container;
            _screenManager = screenManager;
        }

        public override Task BindData()
        {
            // The screen can be opened again on the same presenter, so the earlier subscription
            // goes first; otherwise each open would add another listener.
            _topSubscription?.Dispose();
            // A reactive property passes its current value to a new subscriber at once, so the
            // label is filled here and View must already exist.
            _topSubscription = _screenManager.CurrentActiveScreen.Subscribe(ShowTop);
            // Kinds repeat through the remainder: cell 9 gets kind 9 % 8 = 1, "Sword". Every model
            // carries the same Clicked callback and passes itself to it.
            var models = Enumerable.Range(0, CellCount)
                .Select(i => new SampleCellModel(i, Kinds[i % Kinds.Length], Hue(i / (float)CellCount), Clicked))
                .ToList();
            // Returns the grid's own task, so whoever awaits BindData also waits for the grid.
            return View.Grid.InitItemAdapter(models, _container);
        }

        public override void Dispose()
        {
            _topSubscription?.Dispose();
            _topSubscription = null;
        }

        /// <summary>
        /// Runs on each change of the top screen, so the popup shows up here too while it is the
        /// current one. The status is read at that moment and is not refreshed when it changes
        /// without a switch of screens.
        /// </summary>
        private void ShowTop(IScreenPresenter? top) => View.TopLabel.Text = top is null
            ? "No screen is shown"
            : $"On top: <color=#FFC457>{top.GetType().Name}</color>\n\nScreen id:\n{top.ScreenId}\n\nStatus: {top.ScreenStatus}";

        private void Clicked(SampleCellModel model) => View.StatusLabel.Text = $"Cell <color=#FFC457>{model.Index}</color>: {model.Kind}";
    }

    /// <summary>One cell of the sample grid.</summary>
    private sealed record SampleCellModel(int Index, string Kind, Color Color, Action<SampleCellModel> OnClick);

    private sealed class SampleCellView : TViewMono
    {
        public Image Background { get; set; } = null!;

        public Button Button { get; set; } = null!;

        public Label Number { get; set; } = null!;

        public Label Caption { get; set; } = null!;
    }

    /// <summary>Binds a cell and its click.</summary>
    private sealed class SampleCellPresenter(IGameAssets gameAssets) : BaseUIItemPresenter<SampleCellView, SampleCellModel>(gameAssets)
    {
        public override void BindData(SampleCellModel param)
        {
            // A presenter without a view has nothing to write to, so the model is dropped
            // silently.
            if (View is not { } view) return;
            view.Number.Text = param.Index.ToString(CultureInfo.InvariantCulture);
            view.Caption.Text = param.Kind;
            view.Background.Color = param.Color;
            // Presenters move between recycled views, so the view's click belongs to whoever bound it last.
            view.Button.OnClick.RemoveAllListeners();
            // The lambda holds this call's param: a view that showed cell 3 and is bound to cell
            // 40 reports 40.
            view.Button.OnClick.AddListener(() => param.OnClick(param));
        }
    }

    private sealed class SampleGrid : BasicGridAdapter<SampleCellModel, SampleCellView, SampleCellPresenter>;
}
