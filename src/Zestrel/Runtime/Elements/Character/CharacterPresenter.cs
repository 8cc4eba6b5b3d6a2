using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.Tweening;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Runtime.StatSystem;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// A character: links its ragdoll view to the editor (team, facing, freeze, size, walking), attacks the first enemy
/// in range every frame while auto-attack is on, and performs the injection kill and the revival. Its view ticks it.
/// </summary>
public sealed class CharacterPresenter : BaseElementPresenter<CharacterModel, CharacterView, CharacterPresenter>,
    ITargetEntity, ITickable, ICharacterPresenter, IStat
{
    /// <summary>The search range is the row's attack range times this.</summary>
    public const float RangeFactor = 3f;

    public const string FlagImagePrefix = "FlagImage";

    /// <summary>The characters that walk and attack from the moment they appear.</summary>
    public static readonly IReadOnlySet<string> AutoWalkers = new HashSet<string>(StringComparer.Ordinal)
    {
        "CharacterZombie", "CharacterCat", "CharacterDog", "CharacterGrottleHydra", "CharacterGrottleHydra2",
    };

    public static readonly Vector2 JumpForce = new(0f, 1000f);
    public static readonly Vector2 JumpMaxVelocity = new(1000f, 1000f);

    private readonly SignalBus signalBus;
    private readonly IGameAssets gameAssets;
    private readonly IGEItemBlueprint igeItemBlueprint;
    private readonly StatSheet _stats = new();
    private CharacterPresenter? currentTarget;
    public IWeaponPresenter? CurrentWeaponPresenter;
    private bool _killedByInjection;
    private bool _seenDead;

    public CharacterPresenter(CharacterModel model, ObjectPoolManager objectPoolManager, SignalBus signalBus, IGameAssets gameAssets,
        IGEItemBlueprint igeItemBlueprint) : base(model, objectPoolManager)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.igeItemBlueprint = igeItemBlueprint ?? throw new ArgumentNullException(nameof(igeItemBlueprint));
        ActionModel.Direction = model.Direction;
    }

    public Dictionary<string, IAbility> CurrentAbility { get; set; } = new();

    public Dictionary<StatType, float> Stats
    {
        get => _stats.Stats;
        set => _stats.Stats = value;
    }

    public Dictionary<StatType, Action<float>?> StatToActions
    {
        get => _stats.StatToActions;
        set => _stats.StatToActions = value;
    }

    /// <summary>The enemy the last search chose; kept until the next search.</summary>
    public CharacterPresenter? CurrentTarget => currentTarget;

    /// <summary>Set by the injection kill, cleared by the revival.</summary>
    public bool KilledByInjection => _killedByInjection;

    /// <summary>The ragdoll of a view that still exists, else none.</summary>
    public RagdollCreature? Ragdoll => View is { IsDestroyed: false } view && view.rootRagdollCreature is { IsDestroyed: false } r ? r : null;

    /// <summary>Alive while the ragdoll exists and its dead flag is clear.</summary>
    public bool IsAlive => Ragdoll is { isDead: false };

    public override void OnDestroyPresenter() => Manager?.Unlist(this);

    protected override Task<SceneObject> CreateView() =>
        objectPoolManager.Spawn(Model.CharacterData.PrefabName, Model.StartPosition, Quaternion.Identity);

    protected override async Task UpdateView()
    {
        await base.UpdateView();
        await GameTask.WaitUntil(() => View != null);
        var view = View;
        if (view is null || view.IsDestroyed) return;
        view.Transform.Position = Model.StartPosition;
        view.ModelIGEId = Model.CharacterData.Id;
        view.Presenter = this;

        if (AutoWalkers.Contains(view.ModelIGEId))
        {
            ActionModel.SetStatus(IGEActionType.Animation, true);
            ActionModel.SetStatus(IGEActionType.AutoAttack, true);
            SetMove();
            ShowRangeBriefly(view).Forget();
        }

        if (view.rootRagdollCreature != null) view.rootRagdollCreature.onDeath = () => Manager?.Unlist(this);

        InitAbility(Model.CharacterData.Abilities).Forget();
        SetUpClicks().Forget();
        StatSheet.RegisterCharacterStats(this);
        view.OnTickUpdate = Tick;
    }

    private async Task ShowRangeBriefly(CharacterView view)
    {
        FadeAttackRangeAlpha(0.7f, 0.1f);
        await GameTask.Delay(1.0);
        if (view.IsDestroyed || !ReferenceEquals(View, view)) return;
        FadeAttackRangeAlpha(0f);
    }

    /// <summary>Tweens the attack-range marker's alpha linearly to <paramref name="alpha"/>; its colour stays.</summary>
    public void FadeAttackRangeAlpha(float alpha, float duration = 0.5f)
    {
        if (View?.attackRangeImage is not { IsDestroyed: false } marker) return;
        marker.DoFade(alpha, duration).SetEase(Ease.Linear).SetTarget(marker);
    }

    /// <summary>Every limb's click selects this character.</summary>
    private async Task SetUpClicks()
    {
        await GameTask.WaitUntil(() => View != null);
        if (View is not { IsDestroyed: false } view) return;
        foreach (var limb in view.ragdollLimbs) limb.OnClickAction = () => signalBus.TryFire(new SelectCharacterSignal(this));
    }

    protected override void HandleCollisionEnter(Collision2D collision)
    {
    }

    /// <summary>Returns the view's object to the pool.</summary>
    public override void Dispose()
    {
        if (View is { IsDestroyed: false } view) objectPoolManager.Recycle(view.SceneObject);
    }

    public Task InitAbility(List<string> abilityNames) => AbilityCatalog.ResolveOnceViewExists(this, abilityNames);

    public IElementPresenter GetPresenter() => this;

    /// <summary>Shows the flag of teams 1, 2 and 3 above the character; any other team shows none.</summary>
    public async Task UpdateTeamFlag()
    {
        if (View?.Flag is not { IsDestroyed: false } flag) return;
        var team = ActionModel.TeamId;
        if (team is < 1 or > 3)
        {
            flag.SceneObject.SetActive(false);
            return;
        }
        var sprite = await gameAssets.LoadAssetAsync<Sprite>(FlagImagePrefix + team.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (flag.IsDestroyed) return;
        flag.Sprite = sprite;
        flag.SceneObject.SetActive(true);
    }

    /// <summary>Each frame: face and attack the chosen enemy, or look for one in range.</summary>
    public void Tick()
    {
        if (Ragdoll is not { } ragdoll) return;
        if (ragdoll.isDead)
        {
            if (!_seenDead) OnFoundDead();
            return;
        }
        if (!ActionModel.GetStatus(IGEActionType.AutoAttack) || ActionModel.GetStatus(IGEActionType.Freeze)) return;
        if (currentTarget is { } target && !ReferenceEquals(target, this) && target.Ragdoll is { isDead: false })
        {
            if (HeldWeapon() is { } weapon) weapon.Attack();
            else NormalAttack();
            return;
        }

        currentTarget = FindTargetInRange();
        if (currentTarget is null) return;
        var dx = BodyOf(currentTarget)!.Transform.Position.X - BodyOf(this)!.Transform.Position.X;
        var direction = ActionModel.Direction;
        if ((dx >= 0f && direction == Direction.Left) || (dx < 0f && direction == Direction.Right))
        {
            ActionModel.Direction = dx >= 0f ? Direction.Right : Direction.Left;
            View!.Flip();
        }
    }

    /// <summary>
    /// A ragdoll can die without its death callback (a broken neck): it is dead for the character all the same, so it
    /// leaves the list as a killed one would and its body parts stop hurting. One killed by injection stays listed: by
    /// the death shot, or by acid, which leaves a skeleton.
    /// </summary>
    private void OnFoundDead()
    {
        _seenDead = true;
        if (!_killedByInjection && !ShowsSkeleton(View!)) Manager?.Unlist(this);
        foreach (var part in View!.listPathCauseDamage)
        {
            if (!part.IsDestroyed) part.SetWeaponType(WeaponType.Harmless);
        }
    }

    private static bool ShowsSkeleton(CharacterView view) =>
        view.ragdollLimbs.Any(l => l.boneSpriteRenderer is { IsDestroyed: false, SceneObject.ActiveSelf: true });

    /// <summary>The held weapon while its view exists; a weapon deleted in the editor counts as none.</summary>
    private IWeaponPresenter? HeldWeapon() =>
        CurrentWeaponPresenter is { } weapon && weapon.GetWeaponView() is { IsDestroyed: false } ? weapon : null;

    /// <summary>
    /// The first listed enemy whose body is within three times the row's attack range. Characters still loading
    /// (no view, ragdoll or body yet) are passed over; dead ones are not.
    /// </summary>
    public CharacterPresenter? FindTargetInRange()
    {
        if (Manager is null || BodyOf(this) is not { } own) return null;
        var range = (igeItemBlueprint.TryGetValue(Model.CharacterData.Id, out var row) ? row : Model.CharacterData).AttackRange * RangeFactor;
        var team = ActionModel.TeamId;
        var from = own.Transform.Position;
        foreach (var candidate in Manager.Entities)
        {
            if (ReferenceEquals(candidate, this) || !IsHostile(team, candidate.ActionModel.TeamId)) continue;
            if (BodyOf(candidate) is not { } body) continue;
            if (Vector3.Distance(body.Transform.Position, from) <= range) return candidate;
        }
        return null;
    }

    /// <summary>Enemies: both without a team, or of different teams (0 is a team of its own).</summary>
    public static bool IsHostile(int teamA, int teamB) =>
        (teamA == ActionModel.NoTeam && teamB == ActionModel.NoTeam) || teamA != teamB;

    private static RagdollLimb? BodyOf(CharacterPresenter character) =>
        character.Ragdoll?.Body is { IsDestroyed: false } body ? body : null;

    public void NormalAttack() => View?.DoNormalAttack();

    /// <summary>The walk flags follow the Walk action, the freeze and the facing.</summary>
    public void SetMove()
    {
        if (Ragdoll is not { isDead: false } || View?.Animator is not { } animator) return;
        var walking = ActionModel.GetStatus(IGEActionType.Animation) && !ActionModel.GetStatus(IGEActionType.Freeze);
        animator.SetBool(RagdollCreature.WalkRightParameter, walking && ActionModel.Direction == Direction.Right);
        animator.SetBool(RagdollCreature.WalkLeftParameter, walking && ActionModel.Direction == Direction.Left);
    }

    public void Jump()
    {
        if (Ragdoll is { isDead: false } ragdoll) ragdoll.Jump(JumpForce, JumpMaxVelocity, forceJump: false, useMass: true);
    }

    /// <summary>Switches the freeze, or clears it with <paramref name="reset"/>.</summary>
    public void Freeze(bool reset = false)
    {
        if (reset) ActionModel.SetStatus(IGEActionType.Freeze, false);
        else ActionModel.SwitchStatus(IGEActionType.Freeze);
        View?.Freeze(ActionModel.GetStatus(IGEActionType.Freeze));
        SetMove();
    }

    public void SetAutoAttack(bool isAutoAttack) => ActionModel.SetStatus(IGEActionType.AutoAttack, isAutoAttack);

    /// <summary>
    /// The injection kill: the ragdoll dies, yet the character stays listed; health 0, harmless body parts, the
    /// held weapon's colliders off, and a fresh action state.
    /// </summary>
    public void Death()
    {
        if (Ragdoll is not { } ragdoll) return;
        ragdoll.Die();
        List();
        View!.GetComponent<Health>()?.SetHealth(0f);
        foreach (var part in View.listPathCauseDamage)
        {
            if (!part.IsDestroyed) part.SetWeaponType(WeaponType.Harmless);
        }
        SetWeaponColliders(false);
        _killedByInjection = true;
        ActionModel = new ActionModel();
    }

    /// <summary>Back to life with full health and harmful body parts, listed once. Reviving a living character refills it.</summary>
    public void Revive()
    {
        if (Ragdoll is not { } ragdoll) return;
        ragdoll.isDead = false;
        ragdoll.ActivateAllMuscles();
        View!.GetComponent<Health>()?.SetHealth(StatSheet.CharacterHealth);
        foreach (var part in View.listPathCauseDamage)
        {
            if (!part.IsDestroyed) part.SetWeaponType(WeaponType.Melee);
        }
        ragdoll.Revive();
        SetWeaponColliders(true);
        _killedByInjection = false;
        _seenDead = false;
        List();
    }

    // Listed at most once: a second entry would count twice toward the living limit and outlive a deletion.
    private void List() => Manager?.ListOnce(this);

    private void SetWeaponColliders(bool on)
    {
        if (CurrentWeaponPresenter?.GetWeaponView() is not { IsDestroyed: false } weaponView) return;
        foreach (var collider in weaponView.SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true)) collider.Enabled = on;
    }

    public void RegisterStat(StatType stat, float baseValue, Action<float>? onChange) => _stats.RegisterStat(stat, baseValue, onChange);

    public void UpdateStatChangeAction(StatType stat, Action<float>? onChange) => _stats.UpdateStatChangeAction(stat, onChange);

    public void UpdateStat(StatType stat, float value) => _stats.UpdateStat(stat, value);
}
