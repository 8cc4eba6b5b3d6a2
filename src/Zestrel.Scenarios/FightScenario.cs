using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario fight": in the sandbox scene "2.MainScene" on the Classic map, two teams of three characters, some
/// armed, some bare-handed, spawned and set up through the editor's actions (team, pick up, auto-attack), fight. Each
/// death is logged once, when the character's ragdoll turns dead, with what dealt the last blow: "fight: death NAME
/// team T by HITTER at frame F", HITTER being the weapon's item id, the body part's limb name, or "fall" for the
/// ground, an impact or a broken neck. At the end: "fight: survivors team 1: N, team 2: N", then "fight: standing S of
/// N, in view V of 6": survivors upright on their muscles, and fighters, living or dead, inside the camera's view. A winner left with no
/// enemy in reach has its auto-attack switched off, so it stands where it won instead of walking out of the picture,
/// and the camera keeps every fighter, standing or fallen, in view.
/// </summary>
public sealed class FightScenario : IScenario
{
    public const string Name = "fight";
    public const string SceneName = StaticVariable.Scene.MainScene;

    /// <summary>What a death is put down to when no weapon or body part dealt it.</summary>
    public const string Fall = "fall";

    /// <summary>Frame of the survivors' line, moved later with a late spawn beyond the allowance.</summary>
    public const int EndFrame = 1080;

    public const int SpawnAllowance = 30;

    /// <summary>Frames for the characters to land and stand before they arm and fight.</summary>
    public const int SettleFrames = 40;

    /// <summary>The tightest view (half its height): the fighters stand about a third of the screen tall.</summary>
    public const float MinViewSize = 3f;

    /// <summary>The widest view: beyond it the map's background layers no longer fill the screen.</summary>
    public const float MaxViewSize = 6.6f;

    /// <summary>Margin kept around the fighters, living and dead, in world units.</summary>
    public const float ViewMargin = 1.4f;

    /// <summary>Height of the ground's top over the bottom of the view, as a share of the view's height.</summary>
    public const float GroundShare = 0.2f;

    /// <summary>How far a survivor's trunk may lean and still count as standing in the end line.</summary>
    public const float UprightDegrees = 30f;

    /// <summary>Width over height of the view the camera is framed for.</summary>
    public const float ViewAspect = 16f / 9f;

    /// <summary>One fighter: a unique name, team, row, weapon row (none: bare hands), where it starts and which way it faces.</summary>
    public sealed record Fighter(string FighterName, int Team, string CharacterId, string? WeaponId, float X, Direction Facing);

    /// <summary>
    /// Three fights side by side: the bare-handed pair in the middle, and at each side a gunner facing outward at an
    /// enemy with a blade, so that no gun points at the brawl and no gunner has the brawlers in its range (three times
    /// the soldier's attack range of 1.5).
    /// </summary>
    public static readonly Fighter[] Roster =
    [
        new("Brawler1", 1, "CharacterStrongman", null, -0.8f, Direction.Right),
        new("Gunner1", 1, "CharacterSoldier", WeaponIds.Pistol, -5.4f, Direction.Left),
        new("Knifer1", 1, "CharacterHuman", WeaponIds.Knife, 7.4f, Direction.Left),
        new("Brawler2", 2, "CharacterZombie", null, 0.8f, Direction.Left),
        new("Swordsman2", 2, "CharacterHuman", WeaponIds.Sword, -7.4f, Direction.Right),
        new("Gunner2", 2, "CharacterSoldier", WeaponIds.Rifle, 5.4f, Direction.Right),
    ];

    public static class WeaponIds
    {
        public const string Knife = "StabbingKnife";
        public const string Sword = "StabbingSword";
        public const string Pistol = "FireArmPistol";
        public const string Rifle = "FireArmRifle";
    }

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        var project = ProjectContext.Current ?? throw new InvalidOperationException("The fight scenario runs in the game's project container.");
        // The scenario stages its own world: no editor screen, map or tutorial of the game's own.
        project.RegisterSceneInstallers(SceneName, container => container.BindInstance(new StagedSandbox()));
        project.RegisterSceneInstallers(SceneName, container =>
            container.Bind<Director>().FromNewComponentOnNewObject(nameof(FightScenario)).AsSingle().NonLazy());
        LoadTablesThenScene(project).Forget();
    }

    private static async Task LoadTablesThenScene(ProjectContext project)
    {
        await project.Container.Resolve<BlueprintReaderManager>().LoadBlueprint();
        await project.Container.Resolve<SceneDirector>().LoadSingleSceneAsync(SceneName);
    }

    /// <summary>Sets the fight up when the scene starts, then watches every character's life until the end.</summary>
    private sealed class Director : Component
    {
        [Inject] private GameManager _game = null!;
        [Inject] private CharacterManager _characters = null!;
        [Inject] private StabbingManager _blades = null!;
        [Inject] private GunManager _guns = null!;
        [Inject] private IGEManager _editor = null!;
        [Inject] private IGEItemBlueprint _items = null!;
        [Inject] private HealthSystem _health = null!;

        private readonly List<Entry> _entries = new();
        private readonly Dictionary<SceneObject, string> _bulletOwners = new();
        private readonly Dictionary<SceneObject, string> _lastHitters = new();
        private long _endFrame = EndFrame;
        private bool _ended;
        private VirtualCamera? _view;

        private sealed class Entry(Fighter fighter)
        {
            public Fighter Fighter { get; } = fighter;
            public CharacterPresenter? Presenter;
            public bool Fighting;
            public bool Dead;
        }

        protected override void Start()
        {
            var frame = SceneObject.Runtime.Clock.FrameCount;
            _endFrame = Math.Max(EndFrame, frame + EndFrame - SpawnAllowance);
            _view = SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>();
            if (_view != null)
            {
                var (center, size) = Frame(Roster.Min(f => f.X), Roster.Max(f => f.X));
                _view.OrthographicSize = size;
                _view.Transform.Position = new Vector3(center, ViewHeight(size), _view.Transform.Position.Z);
            }
            _health.OnDeath.AddListener(OnDeath);
            _game.CreateMapLevel(MapType.Classic);
            foreach (var fighter in Roster)
            {
                var entry = new Entry(fighter);
                _entries.Add(entry);
                SetUp(entry).Forget();
            }
        }

        protected override void OnDestroy() => _health.OnDeath.RemoveListener(OnDeath);

        private async Task SetUp(Entry entry)
        {
            var f = entry.Fighter;
            var character = await EditorActions.SpawnCharacter(_characters, _editor, _items[f.CharacterId], new Vector3(f.X, 0.1f, 0f), f.Facing);
            entry.Presenter = character;
            await EditorActions.SetTeam(character, f.Team);
            await GameTask.Frames(SettleFrames);
            if (f.WeaponId is { } weaponId && character.View?.interact is { } hand)
            {
                var weapon = await EditorActions.SpawnWeapon(_blades, _guns, _editor, _items[weaponId], hand.Transform.Position);
                if (weapon.GetWeaponView()?.SceneObject.GetComponent<FireArm>() is { } gun) gun.Shot += (_, bullet) => _bulletOwners[bullet] = weaponId;
                await GameTask.Frames(3);
                EditorActions.Interact(character);
            }
            await GameTask.Frames(10);
            // A zombie attacks from the moment it appears: pressing the switch again would stop it.
            if (!character.ActionModel.GetStatus(IGEActionType.AutoAttack)) EditorActions.AutoAttack(character, _items).Forget();
            entry.Fighting = true;
        }

        /// <summary>
        /// A fighter whose enemy fell and who has none left in reach would walk on out of the picture: the director
        /// switches its auto-attack off, as a player would, and the winner stands where it won.
        /// </summary>
        private void StopTheWinners()
        {
            foreach (var entry in _entries)
            {
                if (!entry.Fighting || entry.Presenter is not { IsAlive: true } character) continue;
                if (character.CurrentTarget is { IsAlive: true } || character.FindTargetInRange() is { IsAlive: true }) continue;
                entry.Fighting = false;
                if (character.ActionModel.GetStatus(IGEActionType.AutoAttack)) EditorActions.AutoAttack(character, _items).Forget();
            }
        }

        private void OnDeath(SceneObject victim, SceneObject? hitter) => _lastHitters[victim] = HitterName(hitter);

        private string HitterName(SceneObject? hitter)
        {
            if (hitter is null) return Fall;
            if (_bulletOwners.TryGetValue(hitter, out var gun)) return gun;
            if (hitter.GetComponentInParent<WeaponView>() is { ModelIGEId.Length: > 0 } weapon) return weapon.ModelIGEId;
            if (hitter.GetComponent<MeleeWeapon>() != null && hitter.GetComponent<RagdollLimb>() != null) return hitter.Name;
            return Fall;
        }

        protected override void Update()
        {
            FrameTheFighters();
            if (_ended) return;
            StopTheWinners();
            var frame = SceneObject.Runtime.Clock.FrameCount;
            foreach (var entry in _entries)
            {
                if (entry.Dead || entry.Presenter?.Ragdoll is not { isDead: true } ragdoll) continue;
                entry.Dead = true;
                var by = _lastHitters.GetValueOrDefault(ragdoll.SceneObject, Fall);
                EngineLog.Info($"fight: death {entry.Fighter.FighterName} team {entry.Fighter.Team} by {by} at frame {frame}");
            }
            if (frame < _endFrame) return;
            _ended = true;
            EngineLog.Info($"fight: survivors team 1: {Survivors(1)}, team 2: {Survivors(2)}");
            var bounds = SceneObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>()?.ViewBounds();
            var alive = _entries.Count(e => !e.Dead);
            var standing = _entries.Count(e => !e.Dead && e.Presenter?.Ragdoll?.Body is { } body && Upright(body));
            var seen = bounds is var (min, max) ? _entries.Count(e => e.Presenter?.Ragdoll?.Body is { IsDestroyed: false } body && Inside(body.Transform.Position2D, min, max)) : 0;
            EngineLog.Info($"fight: standing {standing} of {alive}, in view {seen} of {_entries.Count}");
        }

        private static bool Upright(RagdollLimb body)
        {
            var degrees = ((body.Transform.ZAngle % 360f) + 540f) % 360f - 180f;
            return MathF.Abs(degrees) <= UprightDegrees && body.isMuscleActive;
        }

        private static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

        /// <summary>The view holds every fighter, standing or fallen, as large as it can; eased, so a fall does not jerk it.</summary>
        private void FrameTheFighters()
        {
            if (_view is not { IsDestroyed: false } view) return;
            float min = float.MaxValue, max = float.MinValue;
            foreach (var entry in _entries)
            {
                // The body, not the head: a head shot off rolls on along the ground.
                if (entry.Presenter?.Ragdoll?.Body is not { IsDestroyed: false } body) continue;
                var x = body.Transform.Position.X;
                min = MathF.Min(min, x);
                max = MathF.Max(max, x);
            }
            if (min > max) return;
            var (center, size) = Frame(min, max);
            size = view.OrthographicSize + (size - view.OrthographicSize) * 0.05f;
            var p = view.Transform.Position;
            view.OrthographicSize = size;
            view.Transform.Position = new Vector3(p.X + (center - p.X) * 0.05f, ViewHeight(size), p.Z);
        }

        private int Survivors(int team) => _entries.Count(e => e.Fighter.Team == team && !e.Dead);
    }

    /// <summary>The centre and half-height of a view that holds x from <paramref name="min"/> to <paramref name="max"/> with the margin.</summary>
    public static (float Center, float Size) Frame(float min, float max) =>
        ((min + max) / 2f, Math.Clamp(((max - min) / 2f + ViewMargin) / ViewAspect, MinViewSize, MaxViewSize));

    /// <summary>The camera's height for a view of half-height <paramref name="size"/>: the ground's top keeps its share of the screen.</summary>
    public static float ViewHeight(float size) => size * (1f - 2f * GroundShare);
}
