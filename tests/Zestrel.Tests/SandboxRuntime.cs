/*
 * Wraps a TestRuntime for tests that need the sandbox's content. The constructor sets up the
 * physics layers and then registers the templates, so Spawn can look one up by key and instantiate
 * it; time moves only through Tick. Dispose ends the wrapped runtime, so hold an instance in a
 * using declaration.
 */
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests;

/// <summary>A simulated-clock runtime with the sandbox's layers and templates, in a temporary data folder.</summary>
public sealed class SandboxRuntime : IDisposable
{
    private readonly TestRuntime _test = new();

    public SandboxRuntime()
    {
        GameLayers.Setup(Runtime.Physics);
        ZestrelTemplates.Register(Runtime.Services.Assets);
    }

    public EngineRuntime Runtime => _test.Runtime;

    public PhysicsWorld Physics => Runtime.Physics;

    public void Tick(int frames = 1) => _test.Tick(frames);

    public SceneObject Spawn(string key, Vector2 position) =>
        Runtime.Templates.Get(key).Instantiate(new Vector3(position, 0f), Quaternion.Identity);

    public RagdollCreature SpawnRagdoll(string key, Vector2 position) => Spawn(key, position).GetComponent<RagdollCreature>()!;

    /// <summary>Body within 30° of vertical and standing on something.</summary>
    public static bool IsStanding(RagdollCreature creature)
    {
        var angle = creature.Body!.Transform.ZAngle;
        // Folds the angle to its distance from upright on either side: 350 gives min(350, 10) = 10
        // and passes, while 300 gives 60 and fails.
        var tilt = MathF.Min(angle, 360f - angle);
        return tilt <= 30f && creature.isGrounded;
    }

    public void Dispose() => _test.Dispose();
}
