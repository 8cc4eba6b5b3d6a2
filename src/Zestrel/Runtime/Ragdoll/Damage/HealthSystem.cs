using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Ragdoll.Splats;

namespace Vornic.Zestrel.Runtime.Ragdoll.Damage;

/// <summary>
/// The scene-wide damage service, on the one object tagged <see cref="HealthSystemTag"/>. It hears every limb contact of every
/// ragdoll in the scene and turns it into weapon or impact damage, offers area damage to blasts, and raises
/// <see cref="OnDeath"/>, the one death notification, on every death it causes.
/// </summary>
public sealed class HealthSystem : Component
{
    public const string HealthSystemTag = "HealthSystem";

    /// <summary>How long a dealer stays harmless after a hit, in real seconds whatever the time scale.</summary>
    public const double HarmlessWindowSeconds = 0.2;

    /// <summary>Random force per axis a bullet kill gives each limb: from −300 to 299.</summary>
    public const int ScatterForceMin = -300;

    public const int ScatterForceMaxExclusive = 300;

    /// <summary>The impact threshold × 100: an impact counts when its force exceeds <c>minMeleeForce</c> / 100.</summary>
    public float minMeleeForce = 1500f;

    public readonly HealthSystemDeathEvent OnDeath = new();

    private readonly List<RagdollCreature> ragdollCreatures = new();
    private readonly List<RagdollCreature> _found = new();
    private readonly Action<RagdollLimb, Collision2D> _handler;

    public HealthSystem() => _handler = doHitDamage;

    /// <summary>The service of the active scenes: the one on the object tagged "HealthSystem", or none.</summary>
    public static HealthSystem? Find() => SceneObject.FindWithTag(HealthSystemTag)?.GetComponent<HealthSystem>();

    protected override void Update() => SubscribeNewRagdolls();

    /// <summary>Subscribes to every ragdoll of the scene not yet heard; the list never shrinks.</summary>
    public void SubscribeNewRagdolls()
    {
        // The splat handler must see a contact before the damage rules turn its dealer harmless or kill its victim,
        // so a splat service beside this one subscribes first.
        var splats = GetComponent<ColorSplatSystem>() ?? SceneObject.FindObjectOfType<ColorSplatSystem>();
        SceneObject.FindObjectsOfType(_found);
        foreach (var creature in _found)
        {
            if (ragdollCreatures.Contains(creature)) continue;
            splats?.Subscribe(creature);
            creature.OnRagdollLimbCollisionEnter2D.AddListener(_handler);
            ragdollCreatures.Add(creature);
        }
    }

    /// <summary>Weapon damage when a damage dealer touched the limb, else impact damage.</summary>
    public void doHitDamage(RagdollLimb victimLimb, Collision2D collision)
    {
        var victim = victimLimb.GetRootParent();
        if (victim is null || victim.isDead) return;
        var health = victim.GetComponent<Health>();
        if (health is null) return;
        var hitter = collision.Collider.SceneObject;

        var dealer = DealerOf(collision);
        if (dealer != null)
        {
            var type = dealer.GetWeaponType();
            if (type == WeaponType.Harmless) return;
            dealer.SetWeaponType(WeaponType.Harmless);
            RestoreLater(dealer, type).Forget();
            var damage = dealer.GetDamage();
            if (health.health - damage <= 0f)
            {
                health.health = 0f;
                DeathSteps(victim, hitter);
                if (dealer is FireArmProjectile) Scatter(victim);
            }
            else
            {
                health.health -= damage;
            }
            return;
        }

        if (!health.TakeFallDamage) return;
        var impact = ImpactDamage(CrashForce.Of(victimLimb, collision));
        if (impact <= 0f) return;
        var next = health.health - impact;
        if (next <= 0f)
        {
            health.health = 0f;
            DeathSteps(victim, hitter);
        }
        else
        {
            health.health = next;
        }
    }

    /// <summary>Half the crash force when it exceeds <see cref="minMeleeForce"/> / 100, else nothing.</summary>
    public float ImpactDamage(float crashForce) => crashForce > minMeleeForce / 100f ? 0.5f * crashForce : 0f;

    /// <summary>
    /// Area damage from a blast. A ragdoll already dead takes none and does not die again: a corpse caught by a blast
    /// would otherwise be reported dead a second time.
    /// </summary>
    public void HitDamage(int damage, SceneObject? factor, RagdollCreature? ragdollCreature)
    {
        if (ragdollCreature is null || ragdollCreature.IsDestroyed || ragdollCreature.isDead) return;
        var health = ragdollCreature.GetComponent<Health>();
        if (health is null) return;
        if (health.health - damage <= 0f)
        {
            health.health = 0f;
            DeathSteps(ragdollCreature, factor);
        }
        else
        {
            health.health -= damage;
        }
    }

    /// <summary>
    /// Damage taken straight from a <see cref="Health"/>, as a prop's hit does: never below nothing, and a living
    /// ragdoll brought to nothing dies with <paramref name="hitter"/> as what killed it. A dead one does not die again.
    /// </summary>
    public void DirectDamage(Health health, float damage, SceneObject? hitter)
    {
        ArgumentNullException.ThrowIfNull(health);
        health.health = MathF.Max(0f, health.health - damage);
        if (health.health > 0f) return;
        if (health.GetComponent<RagdollCreature>() is { isDead: false } victim) DeathSteps(victim, hitter);
    }

    /// <summary>The dealer on the touching collider's object, else on the object of the body it belongs to.</summary>
    public static IDamageDealer? DealerOf(Collision2D collision)
    {
        var touching = collision.Collider;
        if (touching is null || touching.IsDestroyed) return null;
        return touching.SceneObject.GetComponent<IDamageDealer>() ?? collision.Rigidbody?.SceneObject.GetComponent<IDamageDealer>();
    }

    private void DeathSteps(RagdollCreature victim, SceneObject? hitter)
    {
        victim.Die();
        OnDeath.Invoke(victim.SceneObject, hitter);
        // A corpse hurts nobody with its fists and kicks.
        foreach (var part in victim.SceneObject.GetComponentsInChildren<MeleeWeapon>(includeInactive: true))
        {
            part.SetWeaponType(WeaponType.Harmless);
        }
    }

    /// <summary>The body comes apart under the shot: every limb loses its first joint and gets a random push.</summary>
    private void Scatter(RagdollCreature victim)
    {
        var random = SceneObject.Runtime.Random;
        foreach (var limb in victim.ragdollLimbs)
        {
            if (limb.IsDestroyed) continue;
            var joint = limb.GetComponent<Joint2D>();
            if (joint != null) joint.Enabled = false;
            var body = limb.rigidbody is { IsDestroyed: false } own ? own : limb.GetComponent<Rigidbody2D>();
            var x = random.Next(ScatterForceMin, ScatterForceMaxExclusive);
            var y = random.Next(ScatterForceMin, ScatterForceMaxExclusive);
            body?.AddForce(new Vector2(x, y));
        }
    }

    /// <summary>Gives the dealer its type back after the harmless window, in real time, unless it is gone by then.</summary>
    private async Task RestoreLater(IDamageDealer dealer, WeaponType type)
    {
        await SceneObject.Runtime.Services.Frames.Delay(HarmlessWindowSeconds, DelayClock.Realtime);
        if (dealer is EngineObject { IsDestroyed: true }) return;
        dealer.SetWeaponType(type);
    }
}
