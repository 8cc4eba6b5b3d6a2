/*
 * Builds the editor's managers, factories and signals in one container, with recording services in
 * place of analytics, audio and vibration, so tests can drive the editor and read back what it
 * did. The constructor binds services and managers, then registers small templates under the names
 * that the spawn helpers put into their item rows. Spawn creates an element through its manager,
 * steps frames until the view exists, links the view to its presenter and pushes it onto the
 * editor's undo stack. Tests then act through Editor, Select and Tick, and read the recorders, the
 * signal count and the managers' lists.
 */
using Engine.Injection;
using Engine.Physics;
using Engine.Scene;
using Engine.Signals;
using Integrations.Core.AnalyticServices;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Runtime.Elements.Stabbing;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Installers;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Tests.Runtime.Elements;
using Vornic.Zestrel.Tests.Runtime.Elements.Bom;

namespace Vornic.Zestrel.Tests.Runtime.Managers;

/// <summary>
/// The main scene's element bindings over the sandbox runtime: every manager, the editor state, the factories and a
/// recording analytics service. Elements are spawned the way the spawn commands do it, onto the undo stack.
/// </summary>
public sealed class EditorWorld : IDisposable
{
    /// <summary>
    /// These names serve twice: as template keys in the constructor and as PrefabName in the rows
    /// below. A row whose prefab name has no registered template yields an element without a view.
    /// </summary>
    public const string Blade = "TestBlade";
    public const string Prop = "TestProp";
    public const string Car = "TestCar";
    public const string Coat = "TestCoat";

    private int _destroyedSignals;

    /// <param name="items">The item table the managers read; an empty one when left out.</param>
    public EditorWorld(IGEItemBlueprint? items = null)
    {
        // Must be set before the ElementWorld is built, because the binding callback reads Items.
        // The recorders and Maps come from property initializers, which run before the constructor
        // body.
        Items = items ?? new IGEItemBlueprint();
        World = new ElementWorld(c =>
        {
            c.BindInstance<IAnalyticServices>(Analytics);
            c.BindInstance<IAudioService>(Audio);
            c.BindInstance<IHeldObjectInput>(Held);
            c.BindInstance<Panekit.Services.Feedback.Vibration.IVibrationService>(Vibrations);
            c.DeclareSignal<ResizeEventSignal>();
            c.BindInstance(Items);
            c.BindInstance(Maps);
            c.DeclareSignal<SelectedElementDestroyedSignal>();
            c.DeclareSignal<SelectCharacterSignal>();
            // Cached, so resolving a manager again gives the instance whose Entities list was
            // filled earlier; tests rely on that when they resolve one a second time.
            c.BindAllInterfacesAndSelf(
            [
                typeof(BomManager), typeof(CharacterManager), typeof(ClotheManager), typeof(GunManager), typeof(MapManager),
                typeof(StabbingManager), typeof(SyringeManager), typeof(ToolsManager), typeof(VehicleManager), typeof(GameManager),
            ]).AsCached().NonLazy();
            c.BindInterfacesAndSelfTo<AbilityManager>().AsCached().NonLazy();
            c.Bind<IGEManager>().AsCached();
            ElementInstaller.Install(c);
        });
        World.RegisterTemplate(Blade, o =>
        {
            o.Layer = GameLayers.EntityLayer;
            o.AddComponent<BoxCollider2D>();
            o.AddComponent<StabbingView>();
        });
        World.RegisterTemplate(Prop, o => o.AddComponent<ToolsView>());
        World.RegisterTemplate(Car, o => o.AddComponent<VehicleView>());
        World.RegisterTemplate(Coat, o => o.AddComponent<ClotheView>());
        // Counts from construction on, so a test's figure includes signals raised during its own
        // set-up.
        Container.SignalBus.Subscribe<SelectedElementDestroyedSignal>(() => _destroyedSignals++);
    }

    public ElementWorld World { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingAudio Audio { get; } = new();

    /// <summary>What the player holds, as the touch input will tell the clothes.</summary>
    public HeldObjectStandIn Held { get; } = new();
    public RecordingVibration Vibrations { get; } = new();

    public IGEItemBlueprint Items { get; }

    public MapBlueprint Maps { get; } = new();

    public DiContainer Container => World.Container;

    public IGEManager Editor => Container.Resolve<IGEManager>();

    public CharacterManager Characters => Container.Resolve<CharacterManager>();

    public int DestroyedSignals => _destroyedSignals;

    /// <summary>
    /// The name is derived from the id, so "Knife" becomes "Knife name"; the analytics tests expect
    /// exactly that text.
    /// </summary>
    public static IGEItemRecord Row(string id, string type, string prefab) => new() { Id = id, Name = id + " name", Type = type, PrefabName = prefab };

    public void Tick(int frames = 1) => World.Tick(frames);

    /// <summary>Creates the element, waits for its view and pushes it as a spawn command does.</summary>
    public T Spawn<T>(Func<T> create, bool onStack = true) where T : IElementPresenter
    {
        var presenter = create();
        // Waits at most ten frames and stops as soon as the view is there; a template that never
        // loads ends in the exception below instead of an endless loop.
        for (var i = 0; i < 10 && presenter.GetViewObject() == null; i++) Tick();
        var view = presenter.GetViewObject() ?? throw new InvalidOperationException("The element got no view.");
        // A frame for the presenter's own linking, then what the command writes.
        Tick();
        // The editor gets from the selected view back to its element through this link; with it
        // cleared, a selected character is no longer recognised as one.
        view.GetComponent<BaseElementView>()!.Presenter = presenter;
        // Call order becomes stack order, so the element spawned last is the first that Undo
        // takes. Passing false keeps an element out of reach of Undo and of deleting everything.
        if (onStack) Editor.AddSpawnedObject(view);
        return presenter;
    }

    public CharacterPresenter Character(float x = 0, string id = "Human") =>
        Spawn(() => Characters.CreateElement(new CharacterModel(new Vector3(x, 0, 0), Row(id, "Character", ZestrelTemplates.CharacterHuman))));

    public StabbingPresenter Knife(float x = 0) =>
        Spawn(() => Container.Resolve<StabbingManager>().CreateElement(new StabbingModel { Record = Row("Knife", "Stabbing", Blade), StartPosition = new Vector3(x, 3, 0) }));

    public ToolsPresenter Crate() =>
        Spawn(() => Container.Resolve<ToolsManager>().CreateElement(new ToolsModel { Record = Row("Crate", "Tools", Prop) }));

    public VehiclePresenter Tank() =>
        Spawn(() => Container.Resolve<VehicleManager>().CreateElement(new VehicleModel { Record = Row("Tank", "Vehicle", Car) }));

    public ClothePresenter Helmet() =>
        Spawn(() => Container.Resolve<ClotheManager>().CreateElement(new ClotheModel { Record = Row("Helmet", "Clothes", Coat) }));

    /// <summary>
    /// Bypasses Spawn, so the map is not on the undo stack and survives a delete-all.
    /// </summary>
    public MapPresenter Map()
    {
        var map = Container.Resolve<MapManager>().CreateElement(new MapModel(new MapRecord { MapId = 1, PrefabName = ZestrelTemplates.MapClassic }));
        Tick(2);
        return map;
    }

    /// <summary>
    /// Needs an element that still has its view object; one that is already destroyed fails here.
    /// </summary>
    public void Select(IElementPresenter presenter) => Editor.SelectedSpawnedView = presenter.GetViewObject()!.GetComponent<BaseElementView>();

    public void Dispose() => World.Dispose();

    public sealed class RecordingAnalytics : IAnalyticServices
    {
        /// <summary>
        /// Assigned in the constructor because a property initializer cannot refer to this.
        /// </summary>
        public RecordingAnalytics() => UserProperties = new UserProperties(this);

        /// <summary>
        /// Keeps events in the order they were tracked, which lets a test assert that exactly one
        /// was sent.
        /// </summary>
        public List<IEvent> Tracked { get; } = new();

        public UserProperties UserProperties { get; }

        public void Start()
        {
        }

        public void Track(IEvent trackedEvent) => Tracked.Add(trackedEvent);
    }
}
