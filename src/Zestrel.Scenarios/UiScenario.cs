/*
 * Builds a canvas directly in code, without the screen manager, and plays a fixed pointer script
 * on it. Start makes the camera and the sprites, then the header, grid, controls and popup; the
 * builders leave the widgets that the script and the handlers need in fields. Script then measures
 * those widgets and queues its drags and clicks on the same pointer. The grid keeps its own data:
 * a cell's text and colour follow from its index alone, so recycled cells need no model.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario ui": a sample canvas with a 200-cell grid in a virtualised scroll view, a slider, buttons and a
/// popup. A scripted pointer then drags the grid, presses "Jump to 150", opens the popup and closes it, and the run
/// logs how many cell views exist and that the popup closed.
/// </summary>
public sealed class UiScenario : IScenario
{
    public const string Name = "ui";
    public const int CellCount = 200;
    /// <summary>
    /// With five cells to a row this is the first cell of row 30, counted from 0, far enough down
    /// that the jump has to recycle views.
    /// </summary>
    public const int JumpTarget = 150;

    private static readonly Color Ink = new(232, 236, 245);
    private static readonly Color Muted = new(150, 160, 185);
    private static readonly Color PanelColor = new(38, 44, 62);
    /// <summary>
    /// The same colour as the #FFC457 written in the texts: FF, C4 and 57 are 255, 196 and 87.
    /// </summary>
    private static readonly Color Accent = new(255, 196, 87);

    private Sprite _rounded = null!;
    private Sprite _disc = null!;
    private SampleGrid _grid = null!;
    private Label _status = null!;
    private RectTransform _popup = null!;
    private CanvasGroup _popupGroup = null!;
    private Button _jump = null!;
    private Button _open = null!;
    private Button _close = null!;
    private Slider _slider = null!;
    /// <summary>
    /// Keeps the closing line to one per run, since the popup can be opened and closed again by
    /// hand after the script.
    /// </summary>
    private bool _closedLogged;
    /// <summary>
    /// A field because Script adds its steps to the pointer that is already running it.
    /// </summary>
    private ScriptedPointer _pointer = null!;

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = new Color(20, 23, 33);

        // Must come before the builders, which put these sprites into their images. Both textures
        // are white, so each image's own colour decides what is seen.
        _rounded = new Sprite("ui/rounded", TextureFactory.RoundedBox("ui/rounded", 64, 64, 18, Color.White), border: new Vector4(22, 22, 22, 22));
        _disc = Sprite.FromTexture(TextureFactory.Disc("ui/disc", 64, Color.White));

        var root = RootCanvas.Create("RootCanvas", new Vector2(1920, 1080));
        BuildHeader(root.ShowRoot);
        BuildGridPanel(root.ShowRoot);
        BuildControls(root.ShowRoot);
        // On the overlay root, in front of the show root that holds the rest, so that its dimmed
        // backdrop covers the grid and the controls.
        BuildPopup(root.OverlayRoot);

        _pointer = new ScriptedPointer().Attach(runtime.Input);
        // The first wait gives the canvas time to be laid out; Script measures the widgets only
        // when this step is reached.
        _pointer
            .Wait(10)
            .Then(() => Script(runtime));
    }

    // Positions are read from the laid-out canvas, so the script clicks where the widgets really are.
    private void Script(EngineRuntime runtime)
    {
        var pointer = _pointer;
        var gridCentre = WindowCentre(_grid.RectTransform, runtime);
        // Window y grows downwards, so going from +150 to -150 pulls the content up by 300 and
        // brings later cells into view. The waits between steps leave time for the scroll and the
        // popup's tweens.
        pointer
            .Drag(gridCentre + new Vector2(0, 150), gridCentre - new Vector2(0, 150), 20)
            .Wait(30)
            .Click(Centre(_jump, runtime).X, Centre(_jump, runtime).Y)
            .Wait(50)
            .Then(() => EngineLog.Info($"ui: cells alive {_grid.HoldersCount}"))
            .Drag(WindowPoint(_slider.RectTransform, runtime, 0.2f), WindowPoint(_slider.RectTransform, runtime, 0.8f), 15)
            .Wait(10)
            .Click(Centre(_open, runtime).X, Centre(_open, runtime).Y)
            .Wait(30)
            .Click(Centre(_close, runtime).X, Centre(_close, runtime).Y)
            .Wait(30);
    }

    private static Vector2 Centre(Button button, EngineRuntime runtime) => WindowCentre(button.RectTransform, runtime);

    /// <summary>
    /// Flips y, because canvas height counts from the bottom and pointer height from the top: on a
    /// screen 1080 high, y 200 becomes 880.
    /// </summary>
    private static Vector2 WindowCentre(RectTransform rect, EngineRuntime runtime)
    {
        var c = rect.WorldBounds.Center;
        return new Vector2(c.X, runtime.ScreenHeight - c.Y);
    }

    /// <summary>
    /// A point on the rect's middle line, alongX of the way from its left edge: for a rect starting
    /// at x 1300 and 500 wide, 0.2 gives 1400 and 0.8 gives 1700. Used for the two ends of the
    /// slider drag.
    /// </summary>
    private static Vector2 WindowPoint(RectTransform rect, EngineRuntime runtime, float alongX)
    {
        var b = rect.WorldBounds;
        return new Vector2(b.X + b.Width * alongX, runtime.ScreenHeight - b.Center.Y);
    }

    private void BuildHeader(RectTransform parent)
    {
        var title = ScenarioWidgets.Text(parent, "Title", "Zestrel UI sample", 56, Ink, bold: true);
        title.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(60, -36), new Vector2(900, 70), new Vector2(0, 1));
        // The 200 is written out in the text, so it has to be edited along with CellCount.
        var subtitle = ScenarioWidgets.Text(parent, "Subtitle", "A virtualised grid of <color=#FFC457>200</color> cells, a slider, buttons and a popup", 28, Muted);
        subtitle.RectTransform.PlaceAt(new Vector2(0, 1), new Vector2(62, -104), new Vector2(1200, 40), new Vector2(0, 1));
    }

    private void BuildGridPanel(RectTransform parent)
    {
        var panel = ScenarioWidgets.Panel(parent, "GridPanel", PanelColor, _rounded);
        panel.PlaceAt(new Vector2(0, 1), new Vector2(60, -160), new Vector2(1160, 860), new Vector2(0, 1));

        var view = RectTransform.Create("GridView", panel);
        view.Stretch(20);
        _grid = view.SceneObject.AddComponent<SampleGrid>();
        // Five cells fit in a row: 1160 less the two insets of 20 and the padding of 8 and 8
        // leaves 1104, and five cells with their gaps take 1044. 200 cells then make 40 rows, far
        // more than the panel shows.
        _grid.Parameters = new GridParams
        {
            CellSize = new Vector2(196, 196),
            CellSpacing = 16,
            Spacing = 16,
            ContentPadding = new RectOffset(8, 8, 8, 8),
            CellTemplate = new ObjectTemplate("GridCell", BuildCell),
        };
        // _status does not exist yet, as BuildControls makes it later; the lambda reads the field
        // only when a cell is clicked.
        _grid.Clicked = index => _status.Text = $"Cell <color=#FFC457>{index}</color> clicked";
    }

    /// <summary>
    /// The template for each cell view. SampleCell.CollectViews looks for the Image and the Button
    /// on the root and for a child named "Label", so these must keep their places and that name.
    /// </summary>
    private void BuildCell(SceneObject cell)
    {
        var rect = RectTransform.Of(cell);
        rect.SizeDelta = new Vector2(196, 196);
        var image = cell.AddComponent<Image>();
        image.Sprite = _rounded;
        cell.AddComponent<Button>();
        var label = ScenarioWidgets.Text(rect, "Label", "0", 64, Color.White, bold: true);
        label.RectTransform.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        // The same for all cells and not touched on rebinding, unlike the label.
        var caption = ScenarioWidgets.Text(rect, "Caption", "cell", 24, new Color(255, 255, 255, 200));
        caption.RectTransform.Stretch(14);
        caption.Alignment = TextAnchor.LowerCenter;
    }

    private void BuildControls(RectTransform parent)
    {
        var panel = ScenarioWidgets.Panel(parent, "Controls", PanelColor, _rounded);
        panel.PlaceAt(new Vector2(1, 1), new Vector2(-60, -160), new Vector2(600, 860), new Vector2(1, 1));
        // Stacks the children and sizes them from their preferred heights, which is why each one
        // gets a call to Preferred. The seven heights sum to 458, the six gaps to 168 and the
        // padding to 80: 706 of 860, and with forced expansion off the rest stays empty at the
        // bottom.
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(40, 40, 40, 40);
        column.Spacing = 28;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandHeight = false;

        var heading = ScenarioWidgets.Text(panel, "Heading", "Controls", 40, Ink, bold: true);
        Preferred(heading.RectTransform, 50);

        var volume = ScenarioWidgets.Text(panel, "VolumeLabel", "Volume 50%", 30, Muted);
        Preferred(volume.RectTransform, 40);
        _slider = BuildSlider(panel);
        // Attached before the value is set below, so a change raised by that assignment already
        // reaches the label. A value of 0.347 reads as 35%.
        _slider.OnValueChanged.AddListener(v => volume.Text = $"Volume <color=#FFC457>{MathF.Round(v * 100):0}%</color>");
        _slider.Value = 0.5f;

        _jump = MakeButton(panel, "JumpButton", $"Jump to {JumpTarget}", new Color(86, 140, 255));
        _jump.OnClick.AddListener(() =>
        {
            // Two messages in turn: the line below announces the jump while the scroll is under
            // way, and onDone replaces it on arrival.
            _grid.SmoothScrollTo(JumpTarget, 0.6f, 0.5f, 0.5f, onDone: () => _status.Text = $"Showing cell <color=#FFC457>{JumpTarget}</color>");
            _status.Text = $"Jumping to {JumpTarget}…";
        });
        var top = MakeButton(panel, "TopButton", "Back to top", new Color(72, 84, 112));
        top.OnClick.AddListener(() => _grid.SmoothScrollTo(0, 0.4f));
        _open = MakeButton(panel, "OpenPopup", "Open popup", new Color(80, 190, 140));
        _open.OnClick.AddListener(OpenPopup);

        _status = ScenarioWidgets.Text(panel, "Status", "Drag the grid or press a button", 28, Muted);
        Preferred(_status.RectTransform, 80);
    }

    /// <summary>
    /// Puts the Slider on the track itself, with the fill and the handle as siblings in one area
    /// over the full track. The caller attaches the listener and sets the value.
    /// </summary>
    private Slider BuildSlider(RectTransform parent)
    {
        var track = RectTransform.Create("Slider", parent);
        Preferred(track, 36);
        var trackImage = track.SceneObject.AddComponent<Image>();
        trackImage.Sprite = _rounded;
        trackImage.Color = new Color(24, 28, 40);
        trackImage.PixelsPerUnitMultiplier = 2f;

        var fillArea = RectTransform.Create("FillArea", track);
        fillArea.Stretch();
        var fill = RectTransform.Create("Fill", fillArea);
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Sprite = _rounded;
        fillImage.Color = Accent;
        fillImage.PixelsPerUnitMultiplier = 2f;
        fill.SizeDelta = Vector2.Zero;

        var handle = RectTransform.Create("Handle", fillArea);
        // If the slider stretches the handle over the track's height of 36, the extra 16 makes it
        // 52 high as well as wide, and the disc stays round.
        handle.SizeDelta = new Vector2(52, 16);
        var handleImage = handle.SceneObject.AddComponent<Image>();
        handleImage.Sprite = _disc;

        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = handleImage;
        return slider;
    }

    /// <summary>
    /// Built once and kept for the whole run; opening and closing only change its CanvasGroup and
    /// the card's scale. The full-size dim image is what catches the pointer beside the card.
    /// </summary>
    private void BuildPopup(RectTransform overlay)
    {
        _popup = RectTransform.Create("Popup", overlay);
        _popup.Stretch();
        _popupGroup = _popup.SceneObject.AddComponent<CanvasGroup>();
        var dim = _popup.SceneObject.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 150);

        // OpenPopup finds the card by this name and does not check for null, so a rename has to be
        // made in both places.
        var card = ScenarioWidgets.Panel(_popup, "Card", new Color(48, 56, 80), _rounded);
        card.SizeDelta = new Vector2(760, 440);
        var title = ScenarioWidgets.Text(card, "Title", "Hello from the popup", 44, Ink, bold: true);
        title.RectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(680, 60), new Vector2(0.5f, 1));
        title.Alignment = TextAnchor.UpperCenter;
        var body = ScenarioWidgets.Text(card, "Body", "This panel sits on the overlay root and stops the pointer: the grid behind it cannot be dragged. <size=34><color=#FFC457>Close</color></size> it to go on.", 30, Muted);
        body.RectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(660, 160), new Vector2(0.5f, 1));
        body.Alignment = TextAnchor.UpperCenter;
        _close = MakeButton(card, "CloseButton", "Close", new Color(232, 88, 96));
        _close.RectTransform.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(280, 84), new Vector2(0.5f, 0));
        _close.OnClick.AddListener(ClosePopup);
        // Ends hidden, so that the popup neither shows nor blocks the pointer until OpenPopup
        // runs.
        SetPopupVisible(false);
    }

    private void OpenPopup()
    {
        // Comes before the alpha is set to 0: it would otherwise put the alpha back to 1 and there
        // would be no fade. Blocking is on from the first moment, so nothing behind can be pressed
        // while the popup fades in.
        SetPopupVisible(true);
        _popupGroup.Alpha = 0f;
        var card = _popup.Transform.Find("Card")!;
        card.LocalScale = new Vector3(0.85f, 0.85f, 1);
        _popupGroup.DoFade(1f, 0.2f).SetUpdate(true);
        card.DoScale(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
        _status.Text = "Popup open";
    }

    private void ClosePopup()
    {
        // Lets the pointer through to the grid at once, without waiting for the fade of 0.15 s;
        // the remaining flags follow in OnComplete.
        _popupGroup.BlocksRaycasts = false;
        _popupGroup.DoFade(0f, 0.15f).SetUpdate(true).OnComplete(() => SetPopupVisible(false));
        _status.Text = "Popup closed";
        // The status text changes on each close, but the log line is written the first time only,
        // at the press and not at the end of the fade.
        if (_closedLogged) return;
        _closedLogged = true;
        EngineLog.Info("ui: popup closed");
    }

    /// <summary>
    /// Sets the three together, because alpha alone only hides: an invisible popup that still
    /// blocked raycasts would keep the pointer from everything behind it.
    /// </summary>
    private void SetPopupVisible(bool visible)
    {
        _popupGroup.Alpha = visible ? 1f : 0f;
        _popupGroup.BlocksRaycasts = visible;
        _popupGroup.Interactable = visible;
    }

    /// <summary>
    /// The preferred height counts only under a layout group, as in the controls column; the Close
    /// button on the card is sized by PlaceAt afterwards.
    /// </summary>
    private Button MakeButton(RectTransform parent, string name, string text, Color color)
    {
        var rect = ScenarioWidgets.Panel(parent, name, color, _rounded);
        Preferred(rect, 84);
        var button = rect.SceneObject.AddComponent<Button>();
        var label = ScenarioWidgets.Text(rect, "Label", text, 32, Color.White, bold: true);
        label.RectTransform.Stretch();
        label.Alignment = TextAnchor.MiddleCenter;
        return button;
    }

    /// <summary>
    /// Adds a new LayoutElement on each call, so call it once per rect.
    /// </summary>
    private static void Preferred(RectTransform rect, float height) => rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;

    /// <summary>The sample grid: numbered, coloured cells that report clicks.</summary>
    private sealed class SampleGrid : GridAdapter<GridParams, SampleCell>
    {
        /// <summary>
        /// May be null: the cells look it up at click time, so it can be set after they are made,
        /// and a click without a handler does nothing.
        /// </summary>
        public Action<int>? Clicked { get; set; }

        protected override void Start()
        {
            // The base sets the adapter up first; only then is it given the item count.
            base.Start();
            ResetItems(CellCount);
        }

        protected override SampleCell CreateViewsHolder(int itemIndex)
        {
            // The base call has to return a holder whose views are already collected, since its
            // Button is used straight away.
            var holder = base.CreateViewsHolder(itemIndex);
            // One listener per view, made with the view: rebinding only changes the index it reads.
            holder.Button.OnClick.AddListener(() => Clicked?.Invoke(holder.ItemIndex));
            return holder;
        }

        /// <summary>
        /// Runs whenever a holder takes on an index, so whatever depends on the index must be
        /// written here, or a recycled cell would keep its former look.
        /// </summary>
        protected override void UpdateCellViewsHolder(SampleCell holder)
        {
            var i = holder.ItemIndex;
            holder.Label.Text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            holder.Background.Color = Hue(i / (float)CellCount);
        }

        /// <summary>
        /// Colour wheel position from 0 to 1, softened with grey. Cell 100 of 200 has h 0.5, so the
        /// three terms are -1, 1 and 1, clamped to (0, 1, 1), cyan; the mix with 0.35 and the
        /// factor 0.9 make it about (0.14, 0.64, 0.64).
        /// </summary>
        private static Color Hue(float h)
        {
            var c = new Vector3(MathF.Abs(h * 6 - 3) - 1, 2 - MathF.Abs(h * 6 - 2), 2 - MathF.Abs(h * 6 - 4));
            c = Vector3.Clamp(c, Vector3.Zero, Vector3.One);
            return new Color(Vector3.Lerp(new Vector3(0.35f), c, 0.55f) * 0.9f);
        }
    }

    /// <summary>The views of one grid cell.</summary>
    private sealed class SampleCell : CellViewsHolder
    {
        public Image Background { get; private set; } = null!;

        public Label Label { get; private set; } = null!;

        public Button Button { get; private set; } = null!;

        /// <summary>
        /// Finds by type and name what BuildCell made, and must run before the properties are read.
        /// A missing part is not reported for the Image or the Button, which would simply stay
        /// null.
        /// </summary>
        public override void CollectViews()
        {
            Background = Root.SceneObject.GetComponent<Image>()!;
            Button = Root.SceneObject.GetComponent<Button>()!;
            Label = Root.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
        }
    }
}
