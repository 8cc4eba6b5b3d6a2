using Engine.Runtime;

namespace Engine.Physics;

/// <summary>Reaches a runtime's physics world as <c>runtime.Physics</c>.</summary>
public static class PhysicsRuntimeExtensions
{
    extension(EngineRuntime runtime)
    {
        /// <summary>The runtime's 2D physics world, made on first use.</summary>
        public PhysicsWorld Physics => PhysicsWorld.Of(runtime);
    }
}
