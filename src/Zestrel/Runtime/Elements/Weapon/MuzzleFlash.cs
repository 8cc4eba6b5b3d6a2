using Engine.Rendering;
using Engine.Scene;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The flash at a muzzle: its picture shows for <see cref="duration"/> seconds of game time each time a bullet
/// leaves from this muzzle, then hides again.
/// </summary>
public sealed class MuzzleFlash : Component
{
    public float duration = 0.06f;

    public SpriteRenderer? flash;

    private float _left;

    /// <summary>Whether the flash is showing.</summary>
    public bool IsShowing => flash is { IsDestroyed: false, Enabled: true };

    protected override void Awake()
    {
        flash ??= GetComponent<SpriteRenderer>();
        if (flash != null) flash.Enabled = false;
    }

    public void Flash()
    {
        if (flash is not { IsDestroyed: false } renderer) return;
        renderer.Enabled = true;
        _left = duration;
    }

    protected override void Update()
    {
        if (flash is not { IsDestroyed: false, Enabled: true } renderer) return;
        _left -= SceneObject.Runtime.Clock.DeltaTime;
        if (_left <= 0f) renderer.Enabled = false;
    }
}
