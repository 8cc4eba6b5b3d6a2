using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The view base of every weapon element.</summary>
public class WeaponView : BaseElementView
{
    /// <summary>The weapon's use component; the firearm presenter fills it when its view is ready, other kinds leave it empty.</summary>
    public IInteractable? Interactable;

    /// <summary>A template may list the weapon's parts here; nothing reads them.</summary>
    public List<SceneObject> WeaponParts = new();
}
