using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates.Props;

/// <summary>A fragment of a prop: when it first shows it flies out from the prop's centre, spinning.</summary>
public sealed class FlyApart : Component
{
    public float speed = 2.5f;
    public float lift = 2f;

    private bool _flown;

    protected override void OnEnable()
    {
        if (_flown || GetComponent<Rigidbody2D>() is not { } body) return;
        _flown = true;
        var away = Transform.LocalPosition;
        var direction = new Vector2(away.X, away.Y);
        if (direction.LengthSquared() > 1e-6f) direction.Normalize();
        var random = SceneObject.Runtime.Random;
        body.Velocity = direction * speed + new Vector2(0f, lift);
        body.AngularVelocity = (float)(random.NextDouble() * 2.0 - 1.0) * 360f;
    }
}
