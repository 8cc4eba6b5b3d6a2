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

    private bool spent;

    protected override void Awake()
    {
        base.Awake();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void Update() => currentForce = ContactTrigger.Measure(body, currentForce);

    public override void OnExplode()
    {
        if (!Spend()) return;
        Blast();
        OnExplodeComplete?.Invoke();
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (ContactTrigger.Fires(forceApplyToExplore, currentForce)) OnExplode();
    }

    /// <summary>The base blast around the mine.</summary>
    protected void Blast() => base.OnExplode();

    /// <summary>True the first time only: a mine goes off once, however many contacts reach it in one step.</summary>
    protected bool Spend()
    {
        if (spent) return false;
        spent = true;
        return true;
    }
}
