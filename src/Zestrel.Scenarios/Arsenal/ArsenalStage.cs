using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// What the families of the arsenal share: the main scene's services, spawning through the editor's actions, waits
/// bounded by the deadline, and names for the characters in the log.
/// </summary>
public sealed class ArsenalStage
{
    /// <summary>Where characters are dropped, just above the Classic map's ground.</summary>
    public const float SpawnHeight = 0.1f;

    /// <summary>Frames for a spawned character to land and stand before it is used.</summary>
    public const int SettleFrames = 40;

    private readonly DiContainer _container;
    private readonly Dictionary<CharacterPresenter, string> _names = new();
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    public ArsenalStage(DiContainer container, long deadline)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        Deadline = deadline;
    }

    /// <summary>The frame by which every kind should have acted.</summary>
    public long Deadline { get; }

    public long Frame => EngineRuntimeClock.FrameCount;

    public bool PastDeadline => Frame >= Deadline;

    public IGEItemBlueprint Items => Resolve<IGEItemBlueprint>();

    public CharacterManager Characters => Resolve<CharacterManager>();

    public IGEManager Editor => Resolve<IGEManager>();

    public HealthSystem Health => Resolve<HealthSystem>();

    /// <summary>Any service of the main scene, such as a manager of the family's kind.</summary>
    public T Resolve<T>() where T : class => _container.Resolve<T>();

    /// <summary>Whether the catalogue has an object template (or any asset) under <paramref name="key"/>.</summary>
    public bool HasTemplate(string key) => Engine.Runtime.EngineRuntime.Current.Services.Assets.Contains(key);

    /// <summary>A character of row <paramref name="rowId"/> dropped at <paramref name="x"/>, turned and put on a team (0 to 3, or none).</summary>
    public async Task<CharacterPresenter> SpawnCharacter(string rowId, float x, Direction facing, int team = ActionModel.NoTeam)
    {
        var character = await EditorActions.SpawnCharacter(Characters, Editor, Items[rowId], new Vector3(x, SpawnHeight, 0f), facing);
        if (team != ActionModel.NoTeam) await EditorActions.SetTeam(character, team);
        var name = Items[rowId].Name.Replace(" ", string.Empty, StringComparison.Ordinal);
        var n = _counts[name] = _counts.GetValueOrDefault(name) + 1;
        _names[character] = $"{name}{n}";
        return character;
    }

    /// <summary>A weapon of <paramref name="row"/> spawned at <paramref name="at"/>, as the editor's spawn does; its view exists.</summary>
    public Task<IWeaponPresenter> SpawnWeapon(IGEItemRecord row, Vector3 at) =>
        EditorActions.SpawnWeapon(Resolve<StabbingManager>(), Resolve<GunManager>(), Editor, row, at);

    /// <summary>Waits until <paramref name="condition"/> holds or the deadline passes; answers whether it held.</summary>
    public async Task<bool> WaitUntil(Func<bool> condition)
    {
        await GameTask.WaitUntil(() => condition() || PastDeadline);
        return condition();
    }

    /// <summary>Waits <paramref name="frames"/> frames, or until the deadline.</summary>
    public async Task Frames(int frames)
    {
        var until = Frame + frames;
        await GameTask.WaitUntil(() => Frame >= until || PastDeadline);
    }

    /// <summary>The name the log gives <paramref name="character"/>: its row's name and a number.</summary>
    public string NameOf(CharacterPresenter? character) =>
        character is null ? "nobody" : _names.GetValueOrDefault(character, character.Model.CharacterData.Name);

    /// <summary>The character's health, or 0 without a view.</summary>
    public static float HealthOf(CharacterPresenter character) =>
        character.View is { IsDestroyed: false } view && view.GetComponent<Health>() is { } health ? health.health : 0f;

    /// <summary>The character whose view holds <paramref name="part"/>, among the spawned ones.</summary>
    public CharacterPresenter? OwnerOf(SceneObject? part)
    {
        var view = part?.GetComponentInParent<CharacterView>(includeInactive: true);
        return view?.Presenter as CharacterPresenter;
    }

    private static Engine.Loop.IGameClock EngineRuntimeClock => Engine.Runtime.EngineRuntime.Current.Clock;
}
