using Engine.Physics;
using Engine.Scene;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// The sonic wave: it grows to twice its size over <see cref="Lifetime"/> seconds of game time and is gone then;
/// contacts do not end it. What it reaches is set by the layers of the templates (the characters' sonic sensors).
/// </summary>
public class SonicGunBullet : FireArmProjectile
{
    public const float Lifetime = 2f;
    public const float EndScale = 2f;

    private Tween? _grow;

    // Once placed: a wave fired from a mirrored gun keeps its mirroring while it grows.
    protected override void Start()
    {
        var mirror = Transform.LocalScale.X < 0f ? -1f : 1f;
        _grow = Transform.DoScale(new Vector3(EndScale * mirror, EndScale, EndScale), Lifetime).OnComplete(() =>
        {
            if (!IsDestroyed) SceneObject.Destroy(SceneObject);
        });
    }

    public override void OnBulletContact(Collision2D collision)
    {
    }

    protected override void OnDestroy()
    {
        _grow?.Kill();
        _grow = null;
    }
}
