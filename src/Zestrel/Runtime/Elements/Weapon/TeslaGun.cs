namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>The spark gun: a flamethrower whose spray object keeps its own height and depth scale.</summary>
public class TeslaGun : Flamethrowers
{
    public float scaleY = 1f;
    public float scaleZ = 1f;

    protected override void OrientFlame() => OrientFlame(scaleY, scaleZ);
}
