/*
 * Separates launch from blast: OnExplode only sets a flag, which Update reads to drive the body
 * and the collision handler reads to allow the blast.
 */
using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>Once set off, flies straight up at <see cref="speed"/> until it touches something, and blasts there.</summary>
public class Tomahawk : Explosion, ICollisionHandler2D
{
    public float speed;
    public Rigidbody2D? body;

    private bool isActive;

    public bool IsActive => isActive;

    protected override void Awake()
    {
        base.Awake();
        body ??= GetComponent<Rigidbody2D>();
    }

    public override void OnExplode() => isActive = true;

    protected override void Update()
    {
        // Written anew each frame, so gravity or a sideways push since the last one is
        // overwritten.
        if (isActive && body is { IsDestroyed: false } b) b.Velocity = new Vector2(0f, speed);
    }

    void ICollisionHandler2D.OnCollisionEnter2D(Collision2D collision)
    {
        if (isActive) BlastOnce();
    }
}
