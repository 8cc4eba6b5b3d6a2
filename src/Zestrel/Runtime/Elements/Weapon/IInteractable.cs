using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The use component of a weapon: a swing, a shot.</summary>
public interface IInteractable
{
    /// <summary>Uses the weapon once on behalf of the holder object <paramref name="parent"/>, which may be absent.</summary>
    void interact(SceneObject? parent);
}
