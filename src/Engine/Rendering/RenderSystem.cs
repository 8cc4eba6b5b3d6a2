using Engine.Runtime;

namespace Engine.Rendering;

/// <summary>Draws the world through the main camera, then screen layers by sort order, then overlays.</summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _runtime;

    public RenderSystem(EngineRuntime runtime) => _runtime = runtime;
}
