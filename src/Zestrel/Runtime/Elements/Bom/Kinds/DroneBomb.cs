using Engine.Injection;
using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>
/// Set off once, it holds still in the air and rises <see cref="offsetY"/> in 1.3 s, then hunts: once a character's
/// body is within <see cref="attackRange"/> it waits a second and dives onto where that character's head was, and
/// blasts there. Set off again, at any time after the first, it stops flying and drops.
/// </summary>
public class DroneBomb : Explosion, ICollisionHandler2D
{
    public const float RiseTime = 1.3f;
    public const float AimDelay = 1f;
    public const float DiveTime = 1f;

    /// <summary>The best distance the search starts from.</summary>
    public const float SearchStart = 100000f;

    [InjectOptional] public CharacterManager? characterManager;
    public float offsetY;
    public Rigidbody2D? body;
    public float currentForce;
    public float forceApplyToExplore = ContactTrigger.Off;
    public float attackRange = 6f;

    private CharacterPresenter? target;
    private bool isActive;
    private Tween? tweenCore;
    private bool isMoving;
    private bool dropped;

    public bool IsActive => isActive;

    public bool IsDropped => dropped;

    public CharacterPresenter? Target => target;

    protected override void Awake()
    {
        base.Awake();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void Start()
    {
        if (characterManager is null) SceneContext.TryGetCurrentContainer()?.Inject(this);
    }

    public override void OnExplode()
    {
        if (isMoving)
        {
            tweenCore?.Kill();
            // A dropped drone hunts no more; it lies where it falls.
            dropped = true;
            isActive = false;
            if (body is { IsDestroyed: false } falling) falling.Constraints = RigidbodyConstraints2D.None;
            return;
        }
        isMoving = true;
        if (body is { IsDestroyed: false } b) b.Constraints = RigidbodyConstraints2D.FreezeAll;
        var p = Transform.Position;
        tweenCore = Transform.DoMove(new Vector3(p.X, p.Y + offsetY, p.Z), RiseTime).SetEase(Ease.OutQuad).OnComplete(() => isActive = true);
    }

    protected override void Update()
    {
        currentForce = ContactTrigger.Measure(body, currentForce);
        if (!isActive || target != null) return;
        target = Nearest();
        if (target != null) Dive(target).Forget();
    }

    /// <summary>
    /// The entry whose body is nearest in 3D, a tie going to the later entry, or none beyond <see cref="attackRange"/>.
    /// Dead characters count; entries without a view, ragdoll or body are passed over.
    /// </summary>
    public CharacterPresenter? Nearest()
    {
        if (characterManager is not { Entities.Count: > 0 } characters) return null;
        CharacterPresenter? candidate = null;
        var best = SearchStart;
        var at = Transform.Position;
        foreach (var entry in characters.Entities)
        {
            if (CharacterSearch.RagdollOf(entry)?.Body is not { IsDestroyed: false } limb) continue;
            var distance = Vector3.Distance(at, limb.Transform.Position);
            if (distance > best) continue;
            candidate = entry;
            best = distance;
        }
        return best > attackRange ? null : candidate;
    }

    private async Task Dive(CharacterPresenter prey)
    {
        try
        {
            await GameTask.Delay(AimDelay, DelayClock.Scaled, this.GetCancellationTokenOnDestroy());
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!isActive) return;
        if (CharacterSearch.RagdollOf(prey)?.Head is not { IsDestroyed: false } head)
        {
            // The prey went while the drone took aim: it looks again.
            target = null;
            return;
        }
        tweenCore = Transform.DoMove(head.Transform.Position, DiveTime).SetEase(Ease.Linear).OnComplete(BlastOnce);
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (ContactTrigger.Fires(forceApplyToExplore, currentForce)) BlastOnce();
    }
}
