using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// A creature that walks by itself while it auto-attacks: on the ground it is carried forward at a metre a second,
/// and when something living (or anything without health) stands just ahead, it hops back. Dead, it shows crossed
/// eyes without its leg and stops colliding with other elements; revived, it walks again.
/// </summary>
public sealed class AlienBugView : CharacterView
{
    public const float WalkSpeed = 1f;

    /// <summary>How far beyond <see cref="ObstacleDetectorRadius"/> the search reaches.</summary>
    public const float SearchMargin = 0.05f;

    /// <summary>The hop's force when facing right (mirrored when facing left): backwards and a little up.</summary>
    public static readonly Vector2 HopForce = new(-50f, 1f);

    public static readonly Vector2 HopMaxVelocity = new(10f, 10f);

    /// <summary>Seconds from seeing an obstacle to the hop, and from the hop until another may be made.</summary>
    public const float HopDelay = 0.1f;

    public const float HopRecovery = 1f;

    private static readonly string[] Triggers = [CreatureTriggers.Idle, CreatureTriggers.Walk, CreatureTriggers.Die];

    public Animator? animator;
    private bool _dead;
    public SpriteRenderer? XEyes;
    public SceneObject? Leg;
    public Collider2D? ObstacleDetector;
    public float ObstacleDetectorRadius = 0.5f;
    private string _status = CreatureTriggers.Idle;
    private Collider2D[] colliders = [];
    private readonly Collider2D[] _found = new Collider2D[16];
    private Task? _hop;

    /// <summary>The last animation trigger sent.</summary>
    public string Status => _status;

    /// <summary>Whether the view shows its death.</summary>
    public bool ShowsDeath => _dead;

    /// <summary>Hops made so far.</summary>
    public int Hops { get; private set; }

    /// <summary>A hop is waiting for its delay or its recovery; no other is started meanwhile.</summary>
    public bool HopPending => _hop is { IsCompleted: false };

    public override void OnViewStart()
    {
        base.OnViewStart();
        if (ObstacleDetector != null) ObstacleDetector.IsTrigger = true;
        Send(_status);
        ShowAlive(true);
        colliders = SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true).ToArray();
        for (var i = 0; i < colliders.Length; i++)
        {
            for (var j = i + 1; j < colliders.Length; j++) Physics2D.IgnoreCollision(colliders[i], colliders[j]);
        }
    }

    public override void OnViewUpdate()
    {
        if (rootRagdollCreature is not { IsDestroyed: false } ragdoll) return;
        if (ragdoll.isDead)
        {
            if (_dead) return;
            _dead = true;
            if (BodyCollider(ragdoll) is { } body) body.ExcludeLayers = EntityMask;
            ShowDeathNextFrame(ragdoll).Forget();
            return;
        }
        OnTickUpdate?.Invoke();
        var obstacle = FindObstacle();
        var model = Presenter?.ActionModel;
        if (model != null && model.GetStatus(IGEActionType.AutoAttack) && !model.GetStatus(IGEActionType.Freeze) && ragdoll.isGrounded)
        {
            if (obstacle is null)
            {
                if (ragdoll.Body?.rigidbody is { IsDestroyed: false } body)
                    body.Velocity = new Vector2(model.Direction == Direction.Right ? WalkSpeed : -WalkSpeed, 0f);
            }
            // One hop at a time: an obstacle that stays ahead does not queue a hop per frame.
            else if (!HopPending)
            {
                _hop = Hop(ragdoll);
            }
        }
        if (Presenter is CharacterPresenter)
        {
            var wanted = model!.GetStatus(IGEActionType.AutoAttack) ? CreatureTriggers.Walk : CreatureTriggers.Idle;
            if (wanted != _status)
            {
                _status = wanted;
                Send(wanted);
            }
        }
        if (_dead)
        {
            _dead = false;
            if (BodyCollider(ragdoll) is { } body) body.ExcludeLayers = 0;
            ShowAlive(true);
        }
    }

    /// <summary>
    /// The first collider near the point ahead that counts as an obstacle: an element's solid collider, not the
    /// creature's own, not a dead body's (which excludes exactly the "Entity" layer), and without health or with some.
    /// </summary>
    public Collider2D? FindObstacle()
    {
        if (ObstacleDetector is not { IsDestroyed: false } detector) return null;
        var entity = EntityMask;
        var n = Physics2D.OverlapCircleNonAlloc(detector.Transform.Position2D, ObstacleDetectorRadius + SearchMargin, _found, entity);
        for (var i = 0; i < n; i++)
        {
            var c = _found[i];
            if (c.IsDestroyed || c.IsTrigger || c.ExcludeLayers == entity || IsOwn(c.SceneObject)) continue;
            if (c.GetComponentInParent<Health>() is not { } health || health.maxHealth > 0f) return c;
        }
        return null;
    }

    private bool IsOwn(SceneObject o)
    {
        foreach (var own in colliders)
        {
            if (!own.IsDestroyed && ReferenceEquals(own.SceneObject, o)) return true;
        }
        return false;
    }

    private async Task Hop(RagdollCreature ragdoll)
    {
        await GameTask.Delay(HopDelay);
        if (IsDestroyed || ragdoll.IsDestroyed) return;
        var facing = Presenter?.ActionModel.Direction ?? Direction.Right;
        ragdoll.Jump(facing == Direction.Right ? HopForce : HopForce * new Vector2(-1f, 1f), HopMaxVelocity, forceJump: true, useMass: false);
        Hops++;
        await GameTask.Delay(HopRecovery);
    }

    private async Task ShowDeathNextFrame(RagdollCreature ragdoll)
    {
        await GameTask.NextFrame();
        // Revived in the meantime: the living look was put back already.
        if (IsDestroyed || !ragdoll.isDead) return;
        // Kept as the last trigger sent, so a revival sends the walk or idle trigger again instead of staying dead.
        _status = CreatureTriggers.Die;
        Send(CreatureTriggers.Die);
        ShowAlive(false);
    }

    private void ShowAlive(bool alive)
    {
        if (XEyes is { IsDestroyed: false } eyes) eyes.SceneObject.SetActive(!alive);
        if (Leg is { IsDestroyed: false } leg) leg.SetActive(alive);
    }

    private void Send(string trigger) => CreatureTriggers.Send(animator, trigger, Triggers);

    private static Collider2D? BodyCollider(RagdollCreature ragdoll) => ragdoll.Body?.LimbCollider is { IsDestroyed: false } c ? c : null;

    private static int EntityMask => LayerMask.GetMask(StaticVariable.LayerMask.EntityLayer);
}
