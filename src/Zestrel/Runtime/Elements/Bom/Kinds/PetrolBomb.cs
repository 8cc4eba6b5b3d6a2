using Engine.Physics;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>Goes off when set off, or when it hits something while moving with a momentum above <see cref="forceApplyToExplore"/>.</summary>
public class PetrolBomb : Explosion, ICollisionHandler2D
{
    public Rigidbody2D? body;
    public float currentForce;
    public float forceApplyToExplore = 5f;

    /// <summary>Read from the template; the petrol bomb never waits.</summary>
    public float delayTime;

    protected override void Awake()
    {
        base.Awake();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void Update() => currentForce = ContactTrigger.Measure(body, currentForce);

    public override void OnExplode() => BlastOnce();

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (ContactTrigger.Fires(forceApplyToExplore, currentForce)) BlastOnce();
    }
}
