using Engine.Physics;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// Makes two sets of colliders ignore each other, pair by pair; with the defaults no two limbs of one ragdoll
/// collide. Changing a target adds the new pairs and never restores the earlier ones.
/// </summary>
public sealed class DisableColliders : Component
{
    public enum Target
    {
        ThisColliders = 0,
        ThisAndChildrenColliders = 1,
        ChildrenColliders = 2,
    }

    public Target target1 = Target.ChildrenColliders;
    public Target target2 = Target.ChildrenColliders;
    private Target currentTarget1;
    private Target currentTarget2;

    protected override void Awake() => Apply(target1, target2);

    protected override void Update()
    {
        if (target1 != currentTarget1 || target2 != currentTarget2) Apply(target1, target2);
    }

    private void Apply(Target a, Target b)
    {
        currentTarget1 = a;
        currentTarget2 = b;
        var first = CollidersOf(a);
        var second = a == b ? first : CollidersOf(b);
        foreach (var c1 in first)
        {
            foreach (var c2 in second)
            {
                if (!ReferenceEquals(c1, c2)) Physics2D.IgnoreCollision(c1, c2);
            }
        }
    }

    private List<Collider2D> CollidersOf(Target target)
    {
        var own = SceneObject.GetComponents<Collider2D>();
        if (target == Target.ThisColliders) return own;
        var all = SceneObject.GetComponentsInChildren<Collider2D>();
        if (target == Target.ChildrenColliders) all.RemoveAll(own.Contains);
        return all;
    }
}
