using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario ragdolls": the sandbox scene "2.MainScene" with its installer, the Classic map built by its presenter
/// and ten characters of four kinds spawned through the object pool, 2.5 m apart and 1 m above the ground. At frame
/// 600 it logs how many stand ("ragdolls: standing N/10": body within 30° of vertical and on the ground), kills them
/// all through their ragdolls' own death, and at frame 900 logs the count again.
/// </summary>
public sealed class RagdollsScenario : IScenario
{
    public const string Name = "ragdolls";
    public const string SceneName = StaticVariable.Scene.MainScene;
    public const int Count = 10;
    public const int FirstCountFrame = 600;
    public const int SecondCountFrame = 900;
    public const float Spacing = 2.5f;

    /// <summary>Frames the spawn may take before the counts move later with it.</summary>
    public const int SpawnAllowance = 30;
    public const float DropHeight = 1f;

    /// <summary>Where the virtual camera looks from, and how much it shows, so all ten characters are in view.</summary>
    public static readonly Vector3 ViewPosition = new(0f, 3.6f, -10f);
    public const float ViewSize = 6.6f;

    /// <summary>The rows spawned in turn.</summary>
    public static readonly string[] CharacterIds = ["CharacterHuman", "CharacterSoldier", "CharacterStrongman", "CharacterZombie"];

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        var project = ProjectContext.Current ?? throw new InvalidOperationException("The ragdolls scenario runs in the game's project container.");
        // The scenario stages its own world: no editor screen, map or tutorial of the game's own.
        project.RegisterSceneInstallers(SceneName, container => container.BindInstance(new StagedSandbox()));
        // Added to the sandbox scene's container before its own installer runs: the map's factory (until the scene
        // binds the element factories itself), this run's stand-in character factory, and the run's director.
        project.RegisterSceneInstallers(SceneName, container =>
        {
            container.BindFactory<MapModel, MapPresenter, MapPresenter.Factory>();
            container.BindFactory<SpawnModel, SpawnedCharacter, SpawnedCharacter.Factory>();
            container.Bind<Director>().FromNewComponentOnNewObject(nameof(RagdollsScenario)).AsSingle().NonLazy();
        });
        LoadTablesThenScene(project).Forget();
    }

    private static async Task LoadTablesThenScene(ProjectContext project)
    {
        // The tables and the templates' art load side by side; the scene's first frame then has both.
        await Task.WhenAll(project.Container.Resolve<BlueprintReaderManager>().LoadBlueprint(), project.Runtime.Services.Assets.WhenPrepared());
        await project.Container.Resolve<SceneDirector>().LoadSingleSceneAsync(SceneName);
    }

    /// <summary>Spawns everything when the scene starts and counts at the two frames.</summary>
    private sealed class Director : Component
    {
        [Inject] private MapPresenter.Factory _maps = null!;
        [Inject] private SpawnedCharacter.Factory _characters = null!;
        [Inject] private MapBlueprint _mapBlueprint = null!;
        [Inject] private IGEItemBlueprint _items = null!;

        private readonly List<SpawnedCharacter> _spawned = new();
        private long _firstCount = FirstCountFrame;
        private long _secondCount = SecondCountFrame;

        protected override void Start()
        {
            // The tables load on worker threads; on a busy machine the spawn can come later than the usual few frames.
            // The ragdolls still get their full settling time before each count.
            var spawnFrame = SceneObject.Runtime.Clock.FrameCount;
            _firstCount = Math.Max(FirstCountFrame, spawnFrame + FirstCountFrame - SpawnAllowance);
            _secondCount = _firstCount + (SecondCountFrame - FirstCountFrame);

            if (SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>() is { } view)
            {
                view.Transform.Position = ViewPosition;
                view.OrthographicSize = ViewSize;
            }
            _maps.Create(new MapModel(_mapBlueprint[1]));
            for (var i = 0; i < Count; i++)
            {
                var row = _items[CharacterIds[i % CharacterIds.Length]];
                var x = (i - (Count - 1) / 2f) * Spacing;
                _spawned.Add(_characters.Create(new SpawnModel(row, new Vector3(x, DropHeight, 0f))));
            }
        }

        protected override void Update()
        {
            var frame = SceneObject.Runtime.Clock.FrameCount;
            if (frame == _firstCount)
            {
                LogStanding();
                foreach (var character in _spawned) character.View?.rootRagdollCreature?.Die();
            }
            else if (frame == _secondCount)
            {
                LogStanding();
            }
        }

        private void LogStanding()
        {
            var standing = 0;
            foreach (var character in _spawned)
            {
                if (character.View?.rootRagdollCreature is { } creature && IsStanding(creature)) standing++;
            }
            EngineLog.Info($"ragdolls: standing {standing}/{Count}");
        }
    }

    /// <summary>Upright: the body within 30° of vertical, and on the ground.</summary>
    public static bool IsStanding(RagdollCreature creature)
    {
        if (creature.Body is not { IsDestroyed: false } body) return false;
        var angle = body.Transform.ZAngle;
        return MathF.Min(angle, 360f - angle) <= 30f && creature.isGrounded;
    }

    /// <summary>One character to spawn: its "IGEItem" row and where.</summary>
    public sealed record SpawnModel(IGEItemRecord Row, Vector3 StartPosition);

    /// <summary>
    /// The least a character element needs to stand in the world: its view from the pool at the start position,
    /// linked to its row. Fighting and the editor's actions belong to the full character.
    /// </summary>
    public sealed class SpawnedCharacter : BaseElementPresenter<SpawnModel, CharacterView, SpawnedCharacter>
    {
        public SpawnedCharacter(SpawnModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
        {
        }

        public override void OnDestroyPresenter() => Manager?.Entities.Remove(this);

        protected override async Task UpdateView()
        {
            await base.UpdateView();
            if (View is null) return;
            View.Transform.Position = Model.StartPosition;
            View.ModelIGEId = Model.Row.Id;
            View.Presenter = this;
        }

        protected override Task<SceneObject> CreateView() =>
            objectPoolManager.Spawn(Model.Row.PrefabName, Model.StartPosition, Quaternion.Identity);

        protected override void HandleCollisionEnter(Collision2D collision)
        {
        }

        public override void Dispose()
        {
            if (View != null) objectPoolManager.Recycle(View.SceneObject);
        }
    }
}
