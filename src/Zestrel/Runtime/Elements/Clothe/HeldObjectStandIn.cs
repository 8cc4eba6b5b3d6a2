using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>
/// Holds what a drag would hold until the sandbox's touch input exists: scenarios and tests press on an object, move
/// it and let go through this, the way the touch input's pointer down and up will.
/// </summary>
public sealed class HeldObjectStandIn : IHeldObjectInput
{
    public SceneObject? tempSelectedObject { get; private set; }

    /// <summary>Pointer down on <paramref name="picked"/>.</summary>
    public void PointerDown(SceneObject picked) => tempSelectedObject = picked ?? throw new ArgumentNullException(nameof(picked));

    public void PointerUp() => tempSelectedObject = null;
}
