/*
 * Logs how ten ragdolls hold themselves up on the classic map, then how they come apart once
 * killed. It asserts nothing, so it fails only on an exception and its result is the test output.
 * Both phases run on the same world: the standing loop comes first, then the joint handler is
 * attached, then all of them die.
 */
using Vornic.Zestrel.Templates;
using Xunit.Abstractions;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Tests.Templates;

[Collection("Engine")]
public sealed class StandProbe(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var w = new SandboxRuntime();
        w.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var keys = new[] { ZestrelTemplates.CharacterHuman, ZestrelTemplates.CharacterSoldier, ZestrelTemplates.CharacterStrongman, ZestrelTemplates.CharacterZombie };
        // Puts the ten in a row from x = -11.25 to 11.25, going round the four kinds, so the fifth
        // is a human again.
        var list = Enumerable.Range(0, 10).Select(i => w.SpawnRagdoll(keys[i % 4], new Vector2(-11.25f + i * 2.5f, 1f))).ToList();
        // Each report precedes its ticks, so "frame 120" shows the state after 120 ticks of this
        // loop.
        for (var f = 0; f <= 600; f += 60)
        {
            output.WriteLine($"frame {f}: standing {list.Count(SandboxRuntime.IsStanding)} angles {string.Join(" ", list.Select(c => c.Body!.Transform.ZAngle.ToString("0")))} y {string.Join(" ", list.Select(c => c.Body!.Transform.Position.Y.ToString("0.00")))}");
            w.Tick(60);
        }
        // Subscribed only now, so joints that break while standing are not logged; only those of
        // the first two characters are.
        w.Physics.JointBroken += j => { if (j.SceneObject.Transform.Parent!.SceneObject == list[1].SceneObject || j.SceneObject.Transform.Parent!.SceneObject == list[0].SceneObject) output.WriteLine($"  broke {j.SceneObject.Transform.Parent!.SceneObject.Name}/{j.SceneObject.Name} at {w.Runtime.Clock.FrameCount} f={j.ReactionForce.Length():0.0} t={j.ReactionTorque:0.00} angle={((Engine.Physics.HingeJoint2D)j).JointAngle:0}"); };
        foreach (var c in list) c.Die();
        for (var f = 0; f <= 300; f += 60)
        {
            output.WriteLine($"dead frame {f}: standing {list.Count(SandboxRuntime.IsStanding)} angles {string.Join(" ", list.Select(c => c.Body!.Transform.ZAngle.ToString("0")))} joints {w.Physics.JointCount}");
            w.Tick(60);
        }
    }
}
