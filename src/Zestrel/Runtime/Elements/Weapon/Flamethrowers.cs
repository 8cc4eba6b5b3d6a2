using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// A firearm that sprays particles instead of bullets: a shot plays <see cref="flameParticle"/>, and the particles set
/// on fire whatever character they touch (see the flame vulnerability of the limbs). The shot time is never updated,
/// so the spray goes on for as long as the gun is used; <see cref="StopFire"/> ends it.
/// </summary>
public class Flamethrowers : FireArm
{
    public ParticleSystem? flameParticle;

    /// <summary>Kept from the template; nothing reads it.</summary>
    public bool isActive;

    /// <summary>The spray is on.</summary>
    public bool IsSpraying => flameParticle is { IsDestroyed: false, IsEmitting: true };

    /// <summary>A new spray starts only when none is on: a spray that goes on has its sound already.</summary>
    public override bool CanStartFire(SceneObject? parent) => CanShoot && !IsSpraying;

    /// <summary>Plays the spray; a spray already on goes on as it is (a restart would drop its emission).</summary>
    public override SceneObject? Shoot(SceneObject? parent, Transform? startFirePosition)
    {
        if (flameParticle is { IsDestroyed: false } flame && !flame.IsEmitting) flame.Play();
        return null;
    }

    public override void StopFire()
    {
        if (flameParticle is { IsDestroyed: false } flame) flame.Stop();
    }

    protected override void Update() => OrientFlame();

    /// <summary>Every frame: the particles' start rotation follows the gun's turn, and their spread its mirroring.</summary>
    protected virtual void OrientFlame() => OrientFlame(1f, 1f);

    protected void OrientFlame(float scaleY, float scaleZ)
    {
        if (flameParticle is not { IsDestroyed: false } flame) return;
        var z = Transform.ZAngle;
        flame.StartRotation = -(z + 90f) * MathF.PI / 180f;
        flame.Transform.LocalScale = new Vector3(Transform.LocalScale.X, scaleY, scaleZ);
    }
}
