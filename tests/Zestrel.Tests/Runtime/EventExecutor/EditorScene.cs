/*
 * Starts the game headless, loads the main scene with test rows and recording services, and gives
 * tests helpers that spawn, select and act through the scene's dispatcher. The constructor must
 * follow its order: start the host, register templates, fill the tables, add the scene bindings,
 * load the scene, then create the map. Spawning finishes over several frames, so the helpers run
 * the host until the view exists and fail if it never comes. They share the editor's palette
 * choice and spawned count and the managers' entity lists, from which the newest entity is taken.
 * Disposing the scene shuts the host down.
 */
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Integrations.Core.AnalyticServices;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.EventExecutor.Selection;
using Vornic.Zestrel.Runtime.EventExecutor.Spawn;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Tests.Blueprints;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.EventExecutor;

/// <summary>
/// The game's main scene, headless, entered without the loading scene: the packaged tables with a few rows of test
/// kinds, the Classic map, and recording sound and analytics services in the scene. Everything is done through the
/// scene's dispatcher.
/// </summary>
public sealed class EditorScene : IDisposable
{
    /// <summary>
    /// These ids must match the first column of the extra rows. Bomb, Car, Coat and Crate are also
    /// the template names registered in the constructor, while the statue reuses the human
    /// template.
    /// </summary>
    public const string Bomb = "TestBomb";
    public const string Car = "TestCar";
    public const string Coat = "TestCoat";
    public const string Crate = "TestCrate";
    public const string Statue = "TestStatue";
    public const string Missing = "TestMissing";

    /// <summary>
    /// One key both registers the empty scenario and selects it in the host options; if the two
    /// differed, the host would be asked for a scenario that this class never registered.
    /// </summary>
    private const string Idle = "editor-scene";

    // Rows of kinds whose packaged templates may not exist yet, a character that may not walk, and an item whose
    // template does not exist at all.
    private const string ExtraRows = """

        TestBomb,Test Bomb,Explosive,TestBomb,TRUE,,,,,,,,0
        TestCar,Test Car,Vehicle,TestCar,TRUE,,,,,,,,0
        TestCoat,Test Coat,Clothes,TestCoat,TRUE,,,,,,,,0
        TestCrate,Test Crate,Tools,TestCrate,TRUE,,,,,,,,0
        TestStatue,Statue,Character,CharacterHuman,TRUE,,,,,,,,1.5
        TestMissing,Missing,Stabbing,NoSuchTemplate,TRUE,,,,,,,,0
        """;

    private readonly ZestrelGame _game = new(r => r.Register(Idle, () => new IdleScenario()));
    private readonly HeadlessHost _host;

    public EditorScene()
    {
        _host = new HeadlessHost(_game, new HostOptions { Scenario = Idle });
        // The runtime's services are used right after this, so a failed start stops here rather
        // than as a later null reference.
        Assert.True(_host.Start());
        var assets = _host.Runtime.Services.Assets;
        // Templates are registered before any item can be spawned, since a row is turned into an
        // object by its template name.
        assets.RegisterTemplate(new ObjectTemplate(Bomb, o =>
        {
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<BoxCollider2D>();
            o.AddComponent<BomView>();
            o.AddComponent<RecordingBlast>();
        }));
        assets.RegisterTemplate(new ObjectTemplate(Car, o => o.AddComponent<VehicleView>()));
        assets.RegisterTemplate(new ObjectTemplate(Coat, o => o.AddComponent<ClotheView>()));
        assets.RegisterTemplate(new ObjectTemplate(Crate, o => o.AddComponent<ToolsView>()));

        // The table's trailing line break is trimmed and the extra rows open with one of their
        // own, so the first added row starts on a new line with no blank row between.
        Project.Resolve<IGEItemBlueprint>().DeserializeFromCsv(PackagedTables.Text(typeof(IGEItemBlueprint)).TrimEnd() + ExtraRows).GetAwaiter().GetResult();
        Project.Resolve<MapBlueprint>().DeserializeFromCsv(PackagedTables.Text(typeof(MapBlueprint))).GetAwaiter().GetResult();
        // The bindings must be registered before the scene loads, because its container is built
        // during the load. Both recorders already exist here, as property initialisers run before
        // the constructor body.
        _game.Project!.RegisterSceneInstallers(StaticVariable.Scene.MainScene, c =>
        {
            c.BindInstance<IAudioService>(Sounds);
            c.BindInstance<IAnalyticServices>(Analytics);
        });

        // Loading advances as frames run, so the host is stepped until the task ends. A failed
        // task also counts as completed, and GetResult then throws its error.
        var load = Project.Resolve<SceneDirector>().LoadSingleSceneAsync(StaticVariable.Scene.MainScene);
        Assert.True(_host.RunUntil(() => load.IsCompleted));
        load.GetAwaiter().GetResult();
        // The container belongs to the active scene, so it is fetched only after the load; the
        // properties that resolve from Scene cannot be used before this point.
        Scene = ProjectContext.Current!.GetSceneContainer(_host.Runtime.Scenes.ActiveScene)!;
        Scene.Resolve<GameManager>().CreateMapLevel(MapType.Classic);
        Run(2);
    }

    public HeadlessHost Host => _host;

    public DiContainer Project => _game.Project!.Container;

    public DiContainer Scene { get; }

    public RecordingAudio Sounds { get; } = new();

    public EditorWorld.RecordingAnalytics Analytics { get; } = new();

    public EventExecutorManager Dispatcher => Scene.Resolve<EventExecutorManager>();

    public IGEManager Editor => Scene.Resolve<IGEManager>();

    public IGEItemBlueprint Items => Scene.Resolve<IGEItemBlueprint>();

    public CharacterManager Characters => Scene.Resolve<CharacterManager>();

    public T Manager<T>() => Scene.Resolve<T>();

    public void Run(int frames = 1) => _host.RunFrames(frames);

    /// <summary>
    /// Callers assert the result, so a condition that is not met within the frame limit fails the
    /// test at the wait itself.
    /// </summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => _host.RunUntil(condition, maxFrames);

    public void Execute(string key, EventModel? model) => Dispatcher.ExecuteEvent(key, model);

    /// <summary>A character of row <paramref name="id"/> standing on the map, spawned by its command and settled.</summary>
    public CharacterPresenter Character(float x, Direction facing = Direction.Right, string id = "CharacterHuman")
    {
        // The count before the spawn is the index of the new character: with one already present
        // it is 1, and the newcomer sits at index 1. This relies on the command adding the entity
        // at once, even though its view comes later.
        var before = Characters.Entities.Count;
        Execute(StaticVariable.Event.SpawnCharacterEvent, new SpawnCharacterEventModel { Location = new Vector3(x, 0.05f, 0f), Direction = facing, CharacterId = id });
        var character = Characters.Entities[before];
        // A view may exist before it has been given its item id, and Select needs that id, so both
        // are awaited. The 30 frames after it let the body settle.
        Assert.True(RunUntil(() => character.View is { ModelIGEId.Length: > 0 } && Editor.SpawnedObjectCount > 0));
        Run(30);
        return character;
    }

    /// <summary>A weapon of row <paramref name="id"/> chosen in the palette and spawned by its kind's command at <paramref name="at"/>.</summary>
    public IWeaponPresenter Weapon(string id, Vector3 at)
    {
        var row = Items[id];
        // Only the syringe's record carries the id; the other spawn commands get just a location
        // and take the item from the palette choice.
        Editor.SelectedIGEItemId = id;
        var pushed = Editor.SpawnedObjectCount;
        IWeaponPresenter weapon;
        switch (row.Type)
        {
            case "Stabbing":
                Execute(StaticVariable.Event.SpawnStabbingEvent, new SpawnStabbingEventModel { Location = at });
                // The command adds its entity immediately, so the last one in the manager's list
                // is the weapon just requested.
                weapon = Manager<StabbingManager>().Entities[^1];
                break;
            case "FireArm":
                Execute(StaticVariable.Event.SpawnFireArmEvent, new SpawnFireArmEventModel { Location = at });
                weapon = Manager<GunManager>().Entities[^1];
                break;
            case "Chemical":
                Execute(StaticVariable.Event.SpawnSyringeEvent, new SpawnSyringeEventModel { Location = at, SyringeId = id });
                weapon = Manager<SyringeManager>().Entities[^1];
                break;
            case "Explosive":
                Execute(StaticVariable.Event.SpawnBomEvent, new SpawnBomEventModel { Location = at });
                weapon = Manager<BomManager>().Entities[^1];
                break;
            default:
                // Other kinds, such as vehicles or clothes, are not weapons and are refused before
                // anything is spawned.
                throw new ArgumentException(row.Type, nameof(id));
        }
        // Clears the palette so that a later command does not find this item still chosen.
        Editor.SelectedIGEItemId = string.Empty;
        // Compared with the count taken before the command, so elements spawned earlier do not end
        // the wait too soon.
        Assert.True(RunUntil(() => Editor.SpawnedObjectCount > pushed));
        Run();
        return weapon;
    }

    /// <summary>A weapon lying in the character's hand's reach, noticed by the hand.</summary>
    public IWeaponPresenter WeaponInHand(CharacterPresenter character, string id)
    {
        var hand = character.View!.interact!;
        // The trigger is raised by hand with the weapon's collider, so the hand notices it
        // whatever the physics did in the frames spent spawning. The weapon is only within reach
        // afterwards; taking it needs an interaction.
        var weapon = Weapon(id, hand.Transform.Position);
        ((ITriggerHandler2D)hand).OnTriggerEnter2D(weapon.GetWeaponView()!.GetComponent<Collider2D>()!);
        return weapon;
    }

    /// <summary>Counts the gun's shots from now on; its first shot need not wait for its interval.</summary>
    public static Func<int> Shots(IWeaponPresenter gun)
    {
        var fireArm = gun.GetWeaponView()!.GetComponent<FireArm>()!;
        // A last shot this far in the past makes any interval count as elapsed, and halving the
        // minimum keeps the difference, about 1.7e38, well inside the range of a float.
        fireArm.lastShootTime = float.MinValue / 2;
        var shots = 0;
        // The returned function reads the same captured counter that the handler raises, so it
        // gives the running total. Each call to Shots starts a separate count from 0.
        fireArm.Shot += (_, _) => shots++;
        return () => shots;
    }

    /// <summary>Selects the element as a tap on it does.</summary>
    public void Select(IElementPresenter element)
    {
        // The record is built from the view's id and scene object, so the element must have
        // finished spawning.
        var view = element.GetViewObject()!.GetComponent<BaseElementView>()!;
        Execute(StaticVariable.Event.SelectSpawnedItemEvent, new SelectSpawnedItemEventModel(view.ModelIGEId, view.SceneObject));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Counts the blasts; the explosive's own effect is not needed here.</summary>
    public sealed class RecordingBlast : Explosion
    {
        public int Explosions { get; private set; }

        /// <summary>
        /// The base method is not called, so the bomb keeps its state and a second command raises
        /// the count to 2.
        /// </summary>
        public override void OnExplode() => Explosions++;
    }

    private sealed class IdleScenario : IScenario
    {
        /// <summary>
        /// Left empty because the constructor above loads the scene itself; the host only needs
        /// some scenario to start with.
        /// </summary>
        public void Start(EngineRuntime runtime, HostOptions options)
        {
        }
    }
}
