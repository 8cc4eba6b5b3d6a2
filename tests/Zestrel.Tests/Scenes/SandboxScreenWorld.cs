using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Services;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.Gameplay;

namespace Vornic.Zestrel.Tests.Scenes;

/// <summary>
/// The game on a headless host, gone through the loading scene into the main scene with the sandbox screen open.
/// Its panels are driven by the left mouse button at a control's centre, as a player's are; ad requests are read
/// back from the ad wrapper's log line.
/// </summary>
public sealed class SandboxScreenWorld : IDisposable
{
    private readonly ZestrelGame _game = new();
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zestrel-screen-" + Guid.NewGuid().ToString("N"));

    /// <param name="firstRun">Leaves the tutorial flags unset, so the first-time tutorial starts.</param>
    /// <param name="adsStandIn">The ad stand-in's settings file, when the default ones do not suit.</param>
    /// <param name="beforeEntry">Runs in the home scene, before the main scene is entered.</param>
    public SandboxScreenWorld(bool firstRun = false, string? adsStandIn = null, Action<SandboxScreenWorld>? beforeEntry = null)
    {
        Directory.CreateDirectory(_data);
        if (adsStandIn is not null) File.WriteAllText(Path.Combine(_data, "ads-standin.json"), adsStandIn);
        Host = new HeadlessHost(_game, new HostOptions { DataDirectory = _data });
        Assert.True(Host.Start());
        Assert.True(Host.RunUntil(() => Host.Runtime.Scenes.ActiveScene.Name == StaticVariable.Scene.HomeScene, 1200));
        if (!firstRun)
        {
            Inventory.SetFlag(StaticVariable.TutorialStep.FirstTimeInGame);
            Inventory.SetFlag(StaticVariable.TutorialStep.FinishTutorial);
        }
        beforeEntry?.Invoke(this);
        Enter();
    }

    public HeadlessHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    public DiContainer Project => _game.Project!.Container;

    public DiContainer Scene => ProjectContext.Current!.GetSceneContainer(Host.Runtime.Scenes.ActiveScene)!;

    public IScreenManager Screens => Project.Resolve<IScreenManager>();

    public PanekitInventoryDataController Inventory => Project.Resolve<PanekitInventoryDataController>();

    public IGEManager Editor => Scene.Resolve<IGEManager>();

    public LockingDataController Locking => Project.Resolve<LockingDataController>();

    public IGEItemBlueprint Items => Project.Resolve<IGEItemBlueprint>();

    public GameplayScreenPresenter Gameplay => Await(Screens.GetScreen<GameplayScreenPresenter>());

    public GameplayScreenView View => Gameplay.View;

    public ContentController Left => View.LeftContentController;

    public ContentController Right => View.RightContentController;

    public IScreenPresenter? Top => Screens.CurrentActiveScreen.CurrentValue;

    public float TimeScale => Host.Runtime.Clock.TimeScale;

    /// <summary>Enters the main scene and waits until the sandbox screen is open with both category bars filled.</summary>
    public void Enter()
    {
        var load = Project.Resolve<SceneDirector>().LoadSingleSceneAsync(StaticVariable.Scene.MainScene);
        Assert.True(Host.RunUntil(() => load.IsCompleted));
        load.GetAwaiter().GetResult();
        Assert.True(Host.RunUntil(() => Top is GameplayScreenPresenter && Gameplay.ScreenStatus == ScreenStatus.Opened && Left.Models.Count > 0 && Right.Models.Count > 0));
        Frames(20);
    }

    public void Frames(int count) => Host.RunFrames(count);

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Ceiling(seconds * 60));

    public T Await<T>(Task<T> task)
    {
        Assert.True(Host.RunUntil(() => task.IsCompleted));
        return task.GetAwaiter().GetResult();
    }

    /// <summary>A press and release of the left button at the control's centre, then a few frames for what follows.</summary>
    public void Click(Component control, int settle = 4)
    {
        var p = WindowPoint(control);
        Host.Click(p.X, p.Y);
        Frames(settle);
    }

    /// <summary>Presses at the control's centre, moves by <paramref name="offset"/> (window pixels, y down) over
    /// <paramref name="steps"/> frames, and keeps the button down.</summary>
    public void PressAndMove(Component control, Vector2 offset, int steps = 6)
    {
        var p = WindowPoint(control);
        Host.Press(p.X, p.Y);
        Host.RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            Host.Drag(p.X + offset.X * i / steps, p.Y + offset.Y * i / steps);
            Host.RunFrame();
        }
    }

    public void Release()
    {
        Host.Release();
        Frames(2);
    }

    /// <summary>A control's centre in window pixels (y down).</summary>
    public Vector2 WindowPoint(Component control)
    {
        var centre = RectTransform.Of(control.SceneObject).WorldBounds.Center;
        return new Vector2(centre.X, Host.Runtime.Input.ScreenHeight - centre.Y);
    }

    /// <summary>The cells shown in a panel, in list order.</summary>
    public List<EntityContentPresenter> Cells(ContentController panel) =>
        panel.Adapter.GetPresenters().Where(p => p.View is { IsDestroyed: false } v && v.SceneObject.ActiveInHierarchy && p.Model is not null)
            .OrderBy(p => panel.Models.ToList().IndexOf(p.Model!)).ToList();

    public EntityContentPresenter Cell(ContentController panel, string id) => Cells(panel).Single(c => c.Model!.Record.Id == id);

    public EntityTabItemPresenter EntityTab(string itemType) =>
        View.EntityTabView.Adapter.GetPresenters().Single(p => p.Model!.Record.ItemType == itemType);

    /// <summary>How many interstitials were asked for at <paramref name="place"/> since the log was last cleared.</summary>
    public int Requests(string place) =>
        Log.Entries.Count(e => Regex.IsMatch(e.Message, "^quellmark: ShowInterstitialAd1 " + Regex.Escape(place) + " force"));

    /// <summary>A character spawned through its manager, stamped and on the undo stack, with its view.</summary>
    public CharacterPresenter Spawn(string id, float x = 0f)
    {
        var manager = Scene.Resolve<CharacterManager>();
        var character = manager.CreateElement(new CharacterModel(new Vector3(x, 1.5f, 0f), Items[id]));
        Assert.True(Host.RunUntil(() => character.View != null));
        var view = character.View!;
        view.ModelIGEId = id;
        view.Presenter = character;
        Editor.AddSpawnedObject(view.SceneObject);
        return character;
    }

    /// <summary>Selects a spawned element through the command a tap on it runs, and lets the action panel fill.</summary>
    public void Select(IElementPresenter element)
    {
        var view = element.GetViewObject()!.GetComponent<BaseElementView>()!;
        Dispatcher.ExecuteEvent(StaticVariable.Event.SelectSpawnedItemEvent, new SelectSpawnedItemEventModel(view.ModelIGEId, view.SceneObject));
        Frames(4);
    }

    public EventExecutorManager Dispatcher => Scene.Resolve<EventExecutorManager>();

    /// <summary>A firearm or melee weapon spawned through its manager, stamped and on the undo stack, with its view.</summary>
    public IWeaponPresenter SpawnWeapon(string id, float x = 0f)
    {
        var row = Items[id];
        IWeaponPresenter weapon = row.Type == "FireArm"
            ? Scene.Resolve<GunManager>().CreateElement(new GunModel { Record = row, StartPosition = new Vector3(x, 1f, 0f) })
            : Scene.Resolve<StabbingManager>().CreateElement(new StabbingModel { Record = row, StartPosition = new Vector3(x, 1f, 0f) });
        Assert.True(Host.RunUntil(() => weapon.GetWeaponView() != null));
        var view = weapon.GetWeaponView()!;
        view.ModelIGEId = id;
        view.Presenter = weapon;
        Editor.AddSpawnedObject(view.SceneObject);
        return weapon;
    }

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }
}
