using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom;

/// <summary>The root component of an explosive; its object carries the one blast component that decides its kind.</summary>
public class BomView : WeaponView
{
    /// <summary>The kind's blast component of the same object; a template sets it, else it is taken at creation.</summary>
    public Explosion? explosion;

    protected override void Awake() => explosion ??= GetComponent<Explosion>();
}
