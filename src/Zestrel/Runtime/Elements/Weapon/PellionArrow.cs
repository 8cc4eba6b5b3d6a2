using Engine.Injection;
using Engine.Physics;
using Engine.Scene;
using Engine.Tweening;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The homing arrow, a weapon that is its own bullet. Taken by a hand, it flies to the hand and hovers there; used,
/// it picks the first hostile character within three times its holder's attack range and, unless that one is dead,
/// chases it along a wavering path, hurting what it touches (its projectile survives hits), until the target dies;
/// then it comes back to the hand. Its shots never update the shot time.
/// </summary>
public class PellionArrow : FireArm
{
    /// <summary>Seconds of the fly to the hand that takes the arrow.</summary>
    public const float TakeDuration = 0.7f;

    /// <summary>Closer than this to the hand, the arrow is held still.</summary>
    public const float HoverDistance = 0.1f;

    /// <summary>Units per second of the way back to the hand.</summary>
    public const float ReturnSpeed = 2.5f;

    [InjectOptional] public CharacterManager? characterManager;
    [InjectOptional] public IGEItemBlueprint? igeItemBlueprint;

    public float speed;
    public float amplitude;
    public float amplitudeOffset;
    public float ySpeed;
    public float yAmplitude;

    /// <summary>Kept from the template; nothing reads it.</summary>
    public float yAmplitudeOffset;

    public bool isChasingTarget;

    /// <summary>The hand the arrow was given to; it comes back there.</summary>
    public SceneObject? currentPickedCharacter;

    public CharacterPresenter? currentTarget;

    private PolygonCollider2D? _collider;
    private Rigidbody2D? _body;
    private Tween? _take;

    public PolygonCollider2D? Collider => _collider;

    public Rigidbody2D? Body => _body;

    protected override void Awake()
    {
        ProjectContext.Current?.GetCurrentContainer().Inject(this);
        _collider = GetComponent<PolygonCollider2D>();
        _body = GetComponent<Rigidbody2D>();
    }

    /// <summary>The hand takes the arrow: it flies there, then only stops turning.</summary>
    public override void OnActive(SceneObject? parent)
    {
        currentPickedCharacter = parent;
        if (parent is not { IsDestroyed: false }) return;
        _take?.Kill();
        _take = Transform.DoMove(parent.Transform.Position, TakeDuration).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (_body is { IsDestroyed: false } body) body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        });
    }

    public override void interact(SceneObject? parent)
    {
        currentTarget = FindTargetInRange(parent);
        base.interact(parent);
    }

    /// <summary>A chase starts only when none is on and there is a living target to chase.</summary>
    public override bool CanStartFire(SceneObject? parent) =>
        CanShoot && !isChasingTarget && CharacterSearch.LivingBody(FindTargetInRange(parent)) is not null;

    public override SceneObject? Shoot(SceneObject? parent, Transform? startFirePosition)
    {
        if (CharacterSearch.LivingBody(currentTarget) is { } body)
        {
            isChasingTarget = true;
            var p = Transform.Position;
            var t = body.Transform.Position;
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(t.Y - p.Y, t.X - p.X));
        }
        else
        {
            isChasingTarget = false;
        }
        return null;
    }

    /// <summary>
    /// The first listed character hostile to the holder whose body lies within three times the holder's attack
    /// range; dead ones count, characters still loading (no view, ragdoll or body) do not. None without a holder.
    /// </summary>
    public CharacterPresenter? FindTargetInRange(SceneObject? character)
    {
        if (character is not { IsDestroyed: false } || characterManager is null) return null;
        if (character.GetComponent<CharacterView>()?.Presenter is not CharacterPresenter holder) return null;
        var row = holder.Model.CharacterData;
        if (igeItemBlueprint != null && igeItemBlueprint.TryGetValue(row.Id, out var listed)) row = listed;
        var range = row.AttackRange * CharacterPresenter.RangeFactor;
        var from = Transform.Position;
        var team = holder.ActionModel.TeamId;
        foreach (var candidate in characterManager.Entities)
        {
            if (ReferenceEquals(candidate.GetViewObject(), character)) continue;
            if (!CharacterPresenter.IsHostile(team, candidate.ActionModel.TeamId)) continue;
            if (CharacterSearch.RagdollOf(candidate)?.Body is not { IsDestroyed: false } body) continue;
            if (Vector3.Distance(body.Transform.Position, from) <= range) return candidate;
        }
        return null;
    }

    protected override void Update()
    {
        if (isChasingTarget)
        {
            MoveToTarget();
            return;
        }
        if (currentPickedCharacter is not { IsDestroyed: false } hand || _body is not { IsDestroyed: false } body) return;
        var at = Transform.Position;
        var to = hand.Transform.Position;
        if (Vector3.Distance(at, to) < HoverDistance)
        {
            body.Constraints = RigidbodyConstraints2D.FreezeAll;
            return;
        }
        Transform.Rotation = Quaternion.Identity;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var step = ReturnSpeed * SceneObject.Runtime.Clock.DeltaTime;
        var offset = to - at;
        var distance = offset.Length();
        Transform.Position = distance <= step ? to : at + offset / distance * step;
    }

    private void MoveToTarget()
    {
        var ragdoll = CharacterSearch.RagdollOf(currentTarget);
        if (ragdoll is not { isDead: false } || ragdoll.Body is not { IsDestroyed: false } target)
        {
            isChasingTarget = false;
            return;
        }
        if (_body is { IsDestroyed: false } body) body.Constraints = RigidbodyConstraints2D.None;
        var time = (float)SceneObject.Runtime.Clock.Time;
        var t = MathHelper.Clamp(amplitudeOffset + amplitude * amplitudeOffset * MathF.Sin(time * speed), 0f, 1f);
        var p = Transform.Position;
        var goal = target.Transform.Position;
        var y0 = p.Y + yAmplitude + yAmplitude * MathF.Sin(time * ySpeed);
        Transform.Position = new Vector3(p.X + (goal.X - p.X) * t, y0 + (goal.Y - y0) * t, p.Z + (goal.Z - p.Z) * t);
    }

    protected override void OnDestroy()
    {
        _take?.Kill();
        _take = null;
    }
}
