using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>
/// What the clothes read of the sandbox's touch input: the object the player is holding, picked under the pointer at
/// pointer down and none again after pointer up. Readers never write it.
/// </summary>
public interface IHeldObjectInput
{
    /// <summary>The held object, or none.</summary>
    SceneObject? tempSelectedObject { get; }
}
