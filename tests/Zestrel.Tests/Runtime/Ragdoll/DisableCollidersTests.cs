/*
 * Checks which collider pairs DisableColliders makes the physics ignore, using a root with its own
 * box and three child limbs. Build adds the component before activating the fixture and then ticks
 * once, so the default pairs are already in place when a test starts. Later changes to the targets
 * likewise need a tick before they show.
 */
using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

[Collection("Engine")]
public sealed class DisableCollidersTests
{
    private static (RagdollFixture Ragdoll, Collider2D Own, Collider2D[] Children, DisableColliders Component) Build(SandboxRuntime t)
    {
        var f = new RagdollFixture();
        var own = f.Root.AddComponent<BoxCollider2D>();
        for (var i = 0; i < 3; i++) f.Limb($"L{i}", new Vector2(i, 5f), new Vector2(0.2f, 0.2f));
        var component = f.Root.AddComponent<DisableColliders>();
        f.Activate();
        t.Tick();
        return (f, own, f.Limbs.Select(l => l.LimbCollider!).ToArray(), component);
    }

    [Fact]
    public void ByDefaultEveryPairBelowTheRootIgnoresEachOtherWhileTheRootsOwnCollidersStillCollide()
    {
        using var t = new SandboxRuntime();
        var (_, own, children, _) = Build(t);

        foreach (var a in children)
        {
            foreach (var b in children)
            {
                if (!ReferenceEquals(a, b)) Assert.True(Physics2D.GetIgnoreCollision(a, b));
            }
            Assert.False(Physics2D.GetIgnoreCollision(own, a));
        }
    }

    [Fact]
    public void ChangingATargetAddsPairsAndNeverRestoresCollisions()
    {
        using var t = new SandboxRuntime();
        var (_, own, children, component) = Build(t);

        // The second target still covers the child colliders, so this pairs the root's own box
        // with each of them.
        component.target1 = DisableColliders.Target.ThisColliders;
        t.Tick();
        Assert.All(children, c => Assert.True(Physics2D.GetIgnoreCollision(own, c)));

        // With both targets on the root no child is selected any more, yet the pairs ignored
        // earlier must stay ignored.
        component.target1 = DisableColliders.Target.ThisColliders;
        component.target2 = DisableColliders.Target.ThisColliders;
        t.Tick();
        Assert.True(Physics2D.GetIgnoreCollision(children[0], children[1]));
        Assert.All(children, c => Assert.True(Physics2D.GetIgnoreCollision(own, c)));
    }
}
