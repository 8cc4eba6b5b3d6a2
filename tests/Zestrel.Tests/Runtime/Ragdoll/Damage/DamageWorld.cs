using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Ragdoll.Splats;
using Vornic.Zestrel.Templates.Effects;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll.Damage;

/// <summary>
/// A sandbox runtime with the damage service on its tagged object, without gravity unless asked, so ragdolls float
/// where they are put and only what a test sends at them touches them. Deaths are recorded as the service reports them.
/// </summary>
public sealed class DamageWorld : IDisposable
{
    public DamageWorld(bool gravity = false, bool splatsFirst = false, bool splats = false)
    {
        T = new SandboxRuntime();
        if (!gravity) T.Physics.Gravity = Vector2.Zero;
        ServiceObject = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag };
        if (splatsFirst) Splats = SplatEffects.Equip(ServiceObject.AddComponent<ColorSplatSystem>());
        Service = ServiceObject.AddComponent<HealthSystem>();
        if (splats && !splatsFirst) Splats = SplatEffects.Equip(ServiceObject.AddComponent<ColorSplatSystem>());
        Service.OnDeath.AddListener((dead, hitter) => Deaths.Add((dead, hitter)));
    }

    public SandboxRuntime T { get; }

    public SceneObject ServiceObject { get; }

    public HealthSystem Service { get; }

    public ColorSplatSystem? Splats { get; }

    public List<(SceneObject Dead, SceneObject? Hitter)> Deaths { get; } = new();

    /// <summary>Body, head and foot, standing with the sole at <paramref name="at"/>, with health unless told otherwise.</summary>
    public (RagdollFixture Fixture, Health? Health) Ragdoll(Vector2 at, float maxHealth = 100f, bool withHealth = true)
    {
        var f = RagdollFixture.Standing(at.X, at.Y);
        Health? health = null;
        if (withHealth)
        {
            health = f.Root.AddComponent<Health>();
            health.maxHealth = maxHealth;
        }
        f.Activate();
        return (f, health);
    }

    /// <summary>Lets starts run and the services hear the ragdolls made so far.</summary>
    public void Settle() => T.Tick(2);

    /// <summary>A kinematic box carrying <typeparamref name="TDealer"/>, overlapping what is at <paramref name="at"/> from the next step on.</summary>
    public TDealer Dealer<TDealer>(Vector2 at, Vector2? size = null, int damage = -1) where TDealer : Component, IDamageDealer, new()
    {
        var o = new SceneObject(typeof(TDealer).Name);
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        o.AddComponent<BoxCollider2D>().Size = size ?? new Vector2(0.1f, 0.1f);
        var dealer = o.AddComponent<TDealer>();
        if (damage >= 0) dealer.SetDamage(damage);
        return dealer;
    }

    /// <summary>Moves a dealer's body away from everything, so a later move back touches anew.</summary>
    public void Withdraw(Component dealer)
    {
        dealer.GetComponent<Rigidbody2D>()!.Position = new Vector2(500f, 500f);
        T.Tick();
    }

    public static Vector2 BodyCentre(RagdollFixture f) => f.Limbs[0].Transform.Position2D;

    public void Dispose() => T.Dispose();
}
