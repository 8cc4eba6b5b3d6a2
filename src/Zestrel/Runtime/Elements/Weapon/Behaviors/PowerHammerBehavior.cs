using Engine.Audio;
using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;

/// <summary>
/// The power hammer: when its head's trigger meets the ground fast enough (at least <see cref="minDistance"/> covered
/// in the last physics step), a shock wave shows for 600 ms of game time, its sound plays, and every body within
/// <see cref="Radius"/> is pushed away from the hammer by the distance covered.
/// </summary>
public sealed class PowerHammerBehavior : BaseMeleeWeaponBehavior, ITriggerHandler2D
{
    public const string GroundTag = "Ground";

    public const float Radius = 2f;

    /// <summary>How long the shock wave shows, in game seconds.</summary>
    public const double ShockWaveSeconds = 0.6;

    /// <summary>At most this many colliders are pushed by one shock wave.</summary>
    public const int MaxHits = 10;

    public SceneObject? ShockWave;
    public Vector3 lastPosition;
    public AudioSource? audioSource;
    public float minDistance = 0.1f;

    private readonly RaycastHit2D[] _hits = new RaycastHit2D[MaxHits];

    /// <summary>Raised with each shock wave: the distance covered and the bodies pushed.</summary>
    public event Action<float, IReadOnlyList<Rigidbody2D>>? Struck;

    public override void OnStateChange(WeaponStateFlag stateFlag)
    {
    }

    protected override void Awake() => ShockWave?.SetActive(false);

    protected override void FixedUpdate() => lastPosition = Transform.Position;

    void ITriggerHandler2D.OnTriggerEnter2D(Collider2D other) => OnGroundContact(other);

    /// <summary>The start of a trigger contact with <paramref name="other"/>; only the ground counts.</summary>
    public void OnGroundContact(Collider2D? other)
    {
        if (other is null || other.IsDestroyed || !other.SceneObject.CompareTag(GroundTag)) return;
        var here = Transform.Position;
        var moved = Vector2.Distance(new Vector2(lastPosition.X, lastPosition.Y), new Vector2(here.X, here.Y));
        if (moved < minDistance) return;

        ShowShockWave().Forget();
        audioSource?.Play();

        var centre = new Vector2(here.X, here.Y);
        var count = Physics2D.CircleCastNonAlloc(centre, Radius, Vector2.Zero, _hits, 0f);
        var pushed = new List<Rigidbody2D>();
        for (var i = 0; i < count && i < _hits.Length; i++)
        {
            var hit = _hits[i].Collider;
            if (hit is null || hit.IsDestroyed || ReferenceEquals(hit.SceneObject, SceneObject) || ReferenceEquals(hit.SceneObject, other.SceneObject)) continue;
            if (hit.AttachedRigidbody is not { } body) continue;
            var away = hit.SceneObject.Transform.Position - here;
            var direction = away.LengthSquared() > 0f ? Vector3.Normalize(away) : Vector3.Zero;
            body.AddForce(new Vector2(direction.X, direction.Y) * moved, ForceMode2D.Impulse);
            pushed.Add(body);
        }
        Array.Clear(_hits);
        Struck?.Invoke(moved, pushed);
    }

    // Hides the wave even when the hammer struck again meanwhile: each strike shows it for its own 600 ms from then.
    private async Task ShowShockWave()
    {
        if (ShockWave is not { IsDestroyed: false } wave) return;
        wave.SetActive(true);
        await SceneObject.Runtime.Services.Frames.Delay(ShockWaveSeconds);
        if (!wave.IsDestroyed) wave.SetActive(false);
    }
}
