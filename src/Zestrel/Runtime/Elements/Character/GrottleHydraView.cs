using Engine.Animation;
using Engine.Physics;
using Engine.Tweening;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// A many-headed character whose heads carry firearms: its unarmed attack fires every head's gun, each at the pace
/// it allows. Its animator plays "Die" when it dies and "Idle" when it lives again.
/// </summary>
public sealed class GrottleHydraView : CharacterView
{
    private static readonly string[] Triggers = [CreatureTriggers.Idle, CreatureTriggers.Die];

    public List<Weapon.FireArm> listGun = new();
    public List<HeadMove> headObjects = new();
    private readonly List<Sequence> _sequences = new();
    public Animator? animator;
    private bool _dead;

    /// <summary>Whether the view shows its death.</summary>
    public bool ShowsDeath => _dead;

    /// <summary>The limbs do not collide with one another; no base start step.</summary>
    public override void OnViewStart()
    {
        var limbColliders = ragdollLimbs.Where(l => !l.IsDestroyed).Select(l => l.LimbCollider).OfType<Collider2D>().ToArray();
        for (var i = 0; i < limbColliders.Length; i++)
        {
            for (var j = i + 1; j < limbColliders.Length; j++) Physics2D.IgnoreCollision(limbColliders[i], limbColliders[j]);
        }
        CreatureTriggers.Send(animator, CreatureTriggers.Idle, Triggers);
    }

    protected override void LateUpdate()
    {
        if (rootRagdollCreature is not { IsDestroyed: false } ragdoll) return;
        if (ragdoll.isDead && !_dead)
        {
            _dead = true;
            CreatureTriggers.Send(animator, CreatureTriggers.Die, Triggers);
        }
        else if (!ragdoll.isDead && _dead)
        {
            _dead = false;
            CreatureTriggers.Send(animator, CreatureTriggers.Idle, Triggers);
        }
    }

    /// <summary>Every head's gun fires on the hydra's behalf, when its interval allows; without guns nothing happens.</summary>
    public override void DoNormalAttack()
    {
        foreach (var gun in listGun)
        {
            if (gun is { IsDestroyed: false }) gun.interact(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var sequence in _sequences) sequence.Kill();
    }
}
