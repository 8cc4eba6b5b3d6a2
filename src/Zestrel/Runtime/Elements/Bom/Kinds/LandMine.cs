using Engine.Physics;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>
/// Goes off when set off, or on a contact while its momentum is above <see cref="forceApplyToExplore"/>; the
/// default <see cref="ContactTrigger.Off"/> leaves only the first.
/// </summary>
public class LandMine : Explosion, ICollisionHandler2D
{
    public Rigidbody2D? body;
    public float currentForce;
    public float forceApplyToExplore = ContactTrigger.Off;

    protected override void Awake()
    {
        base.Awake();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void Update() => currentForce = ContactTrigger.Measure(body, currentForce);

    public override void OnExplode() => BlastOnce();

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (ContactTrigger.Fires(forceApplyToExplore, currentForce)) OnExplode();
    }
}
