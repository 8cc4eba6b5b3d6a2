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
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "zestrel-test-" + Guid.NewGuid().ToString("N"));

    public SandboxRuntime()
    {
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, DataDirectory = _dataDir, Seed = 1 });
        GameLayers.Setup(Runtime.Physics);
        ZestrelTemplates.Register(Runtime.Services.Assets);
    }

    public EngineRuntime Runtime { get; }

    public PhysicsWorld Physics => Runtime.Physics;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Loop.Tick(1.0 / 60.0);
    }

    public SceneObject Spawn(string key, Vector2 position) =>
        Runtime.Templates.Get(key).Instantiate(new Vector3(position, 0f), Quaternion.Identity);

    public RagdollCreature SpawnRagdoll(string key, Vector2 position) => Spawn(key, position).GetComponent<RagdollCreature>()!;

    /// <summary>Body within 30° of vertical and standing on something.</summary>
    public static bool IsStanding(RagdollCreature creature)
    {
        var angle = creature.Body!.Transform.ZAngle;
        var tilt = MathF.Min(angle, 360f - angle);
        return tilt <= 30f && creature.isGrounded;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
    }
}
