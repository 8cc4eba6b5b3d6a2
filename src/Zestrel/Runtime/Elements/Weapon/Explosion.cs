using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The area blast of explosives, the missile bullet and the robot bomb. It reaches a ragdoll only through a limb
/// flagged as its centre, once per collider of that limb inside the radius: a push of the limb's offset from the
/// centre times <see cref="explosionForce"/> (not normalised: farther limbs are pushed harder), and area damage.
/// </summary>
public class Explosion : Component, IInputSystem
{
    public float explosionRadius = 2f;

    /// <summary>Impulse per unit of distance from the blast centre.</summary>
    public float explosionForce = 100f;

    public int damage = 10;

    /// <summary>The blast effect, copied at the centre (not pooled; it removes itself).</summary>
    public ObjectTemplate? vfx;

    /// <summary>Set by the explosive presenter; the explosive kinds call it after their blast, the base blast never does.</summary>
    public Action? OnExplodeComplete;

    public bool useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;

    private bool _spent;

    protected override void Awake() => useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;

    public virtual bool UseNewInputSystem() => useNewInputSystem;

    public virtual void SetUseNewInputSystem(bool value) => useNewInputSystem = value;

    /// <summary>The base blast.</summary>
    public virtual void OnExplode() => Blast();

    /// <summary>True the first time only: a kind goes off once, however many contacts reach it in one step.</summary>
    protected bool Spend()
    {
        if (_spent) return false;
        _spent = true;
        return true;
    }

    /// <summary>A kind's end, the first time only: the base blast, then <see cref="OnExplodeComplete"/>.</summary>
    protected void BlastOnce()
    {
        if (!Spend()) return;
        Blast();
        OnExplodeComplete?.Invoke();
    }

    /// <summary>The base blast around the explosive, whatever the kind does on <see cref="OnExplode"/>.</summary>
    protected void Blast()
    {
        var centre = Transform.Position2D;
        var reached = Physics2D.OverlapCircleAll(centre, explosionRadius, Physics2D.DefaultRaycastLayers);
        HealthSystem? service = null;
        var looked = false;
        foreach (var collider in reached)
        {
            var limb = collider.SceneObject.GetComponent<RagdollLimb>();
            if (limb is null || !limb.isCenterOfRagdoll) continue;
            var body = limb.rigidbody is { IsDestroyed: false } own ? own : limb.GetComponent<Rigidbody2D>();
            body?.AddForce((limb.Transform.Position2D - centre) * explosionForce, ForceMode2D.Impulse);
            var creature = limb.GetRootParent();
            if (creature is null) continue;
            if (!looked)
            {
                service = HealthSystem.Find();
                looked = true;
            }
            service?.HitDamage(damage, SceneObject, creature);
        }
        vfx?.Instantiate(new Vector3(centre, Transform.Position.Z), Transform.Rotation);
    }
}
