using Engine.Physics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.FireArm;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Runtime.Elements.Weapon.Behaviors;
using Vornic.Zestrel.Templates.Art;
using Gun = Vornic.Zestrel.Templates.Art.FirearmArt.Kind;

namespace Vornic.Zestrel.Templates.Weapons;

/// <summary>
/// The firearms, their bullets and effects. A gun's root is its first grip: it carries the view, the body, one
/// collider that hands reach (tagged "Equipable"), the shooting component and a level-keeper the behaviours switch;
/// a two-handed gun has a light second grip welded to it. Each gun has a rear aiming point and a muzzle (or three) on
/// its barrel's line, with a flash at each muzzle. Bullets are bullet bodies with a trail.
/// </summary>
public static class FirearmTemplates
{
    public const string FireArmPistol = "FireArmPistol";
    public const string FireArmRifle = "FireArmRifle";
    public const string FireArmShotgun = "FireArmShotgun";
    public const string FireArmSniper = "FireArmSniper";
    public const string FireArmFlamethrower = "FireArmFlamethrower";
    public const string FireArmTesla = "FireArmTesla";
    public const string FireArmSonic = "FireArmSonic";
    public const string FireArmRocket = "FireArmRocket";
    public const string FireArmBow = "FireArmBow";

    public const string BulletSmall = "BulletSmall";
    public const string FlameBullet = "FlameBullet";
    public const string MissileBullet = "MissileBullet";
    public const string SonicBullet = "SonicBullet";
    public const string MissileBlastVfx = "MissileBlastVfx";

    /// <summary>Every firearm key, in the table's order.</summary>
    public static readonly string[] Keys =
        [FireArmPistol, FireArmRifle, FireArmShotgun, FireArmSniper, FireArmFlamethrower, FireArmTesla, FireArmSonic, FireArmRocket, FireArmBow];

    /// <summary>Drawn over the near arm, so a held gun sits in the fist; bullets and sprays over the gun.</summary>
    public const int SortingOrder = WeaponTemplates.SortingOrder;

    public const float BulletRadius = 0.05f;
    public const float BulletLifetime = 3f;

    /// <summary>How far ahead of the sniper its aiming line reaches.</summary>
    public const float SightRange = 3f;

    /// <summary>
    /// One gun: picture, mass, collider box (pixels: left, top, right, bottom), barrel (rear x, muzzle x, y), extra
    /// muzzles' y (the shotgun's), second grip, interval, recoil, bullet speed and what its kind adds.
    /// </summary>
    private sealed record GunLayout(string Key, Func<Sprite> Picture, PixelLayout At, float Mass, Vector4 Box, Vector3 Barrel, float ShootDelay,
        float Recoil, Vector2? SecondGrip, Func<SceneObject, FireArm> Kind)
    {
        public float BulletSpeed { get; init; } = 60f;
        public ObjectTemplate? Bullet { get; init; }
        public float[] ExtraMuzzles { get; init; } = [];

        /// <summary>The behaviour the hands tell of the pick-up; by default one that keeps the held gun level.</summary>
        public Func<SceneObject, BaseWeaponBehavior> Behaviour { get; init; } = o => o.AddComponent<FlamethrowerBehaviour>();
    }

    /// <summary>Registers the guns, bullets and effects; the pictures come from the shared art (see <see cref="ArtBaker"/>).</summary>
    public static void Register(Engine.Assets.AssetCatalog catalog, Func<WeaponArt.Kind, Sprite> weaponPicture, Func<Gun, Sprite> picture)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(weaponPicture);
        ArgumentNullException.ThrowIfNull(picture);

        var blast = new ObjectTemplate(MissileBlastVfx, root => BuildBlast(root, picture(Gun.FlameParticle)));
        var small = new ObjectTemplate(BulletSmall, root => BuildSmallBullet(root, weaponPicture(WeaponArt.Kind.Bullet)));
        var flame = new ObjectTemplate(FlameBullet, root => BuildFlameBullet(root, picture(Gun.FlameBullet)));
        var missile = new ObjectTemplate(MissileBullet, root => BuildMissile(root, picture(Gun.Missile), blast));
        var sonic = new ObjectTemplate(SonicBullet, root => BuildSonicWave(root, picture(Gun.SonicWave)));
        foreach (var template in new[] { blast, small, flame, missile, sonic }) catalog.RegisterTemplate(template);

        PixelLayout Weapon(WeaponArt.Kind kind) => (x, y) => WeaponArt.ToLocal(kind, x, y);
        PixelLayout Special(Gun kind) => (x, y) => FirearmArt.ToLocal(kind, x, y);
        Sprite Flash() => picture(Gun.MuzzleFlash);

        GunLayout[] guns =
        [
            new(FireArmPistol, () => weaponPicture(WeaponArt.Kind.Pistol), Weapon(WeaponArt.Kind.Pistol), 0.5f, new Vector4(4, 5, 62, 42),
                new Vector3(6, 62, 11), 0.4f, 1f, null, o => o.AddComponent<FireArm>()) { Bullet = small },
            new(FireArmRifle, () => weaponPicture(WeaponArt.Kind.Rifle), Weapon(WeaponArt.Kind.Rifle), 1.2f, new Vector4(2, 16, 172, 46),
                new Vector3(48, 174, 22), 0.12f, 2f, new Vector2(120, 26), o => o.AddComponent<FireArm>())
                { Bullet = small, Behaviour = o => o.AddComponent<AkBehavior>() },
            new(FireArmShotgun, () => picture(Gun.Shotgun), Special(Gun.Shotgun), 1f, new Vector4(2, 8, 158, 38),
                new Vector3(80, 158, 13.5f), 1f, 4f, new Vector2(112, 22), o => o.AddComponent<Shotgun>()) { Bullet = small, ExtraMuzzles = [5.5f, 21.5f] },
            new(FireArmSniper, () => picture(Gun.Sniper), Special(Gun.Sniper), 1.4f, new Vector4(2, 2, 239, 43),
                new Vector3(70, 239, 19.5f), 1.5f, 3f, new Vector2(150, 20), o => AddSniper(o)) { Bullet = small },
            new(FireArmFlamethrower, () => picture(Gun.Flamethrower), Special(Gun.Flamethrower), 1.3f, new Vector4(14, 12, 178, 57),
                new Vector3(60, 178, 22.5f), 0.2f, 0f, new Vector2(105, 38), o => AddSpray(o.AddComponent<Flamethrowers>(), FlameSpray(o, picture(Gun.FlameParticle)))) { Bullet = flame },
            new(FireArmTesla, () => picture(Gun.Tesla), Special(Gun.Tesla), 1.1f, new Vector4(4, 12, 150, 46),
                new Vector3(50, 146, 28), 0.2f, 0f, null, o => AddSpray(o.AddComponent<TeslaGun>(), SparkSpray(o, picture(Gun.Spark)))) { Bullet = flame },
            new(FireArmSonic, () => picture(Gun.Sonic), Special(Gun.Sonic), 1f, new Vector4(20, 5, 148, 53),
                new Vector3(50, 148, 28), 2f, 1f, null, o => o.AddComponent<SonicGun>()) { Bullet = sonic, BulletSpeed = 1.5f },
            new(FireArmRocket, () => picture(Gun.Rocket), Special(Gun.Rocket), 2f, new Vector4(2, 5, 219, 40),
                new Vector3(20, 216, 25), 2f, 8f, new Vector2(124, 42), o => o.AddComponent<FireArm>()) { Bullet = missile, BulletSpeed = 25f },
        ];
        foreach (var gun in guns) catalog.RegisterTemplate(new ObjectTemplate(gun.Key, root => BuildGun(root, gun, Flash())));
        catalog.RegisterTemplate(new ObjectTemplate(FireArmBow, root => BuildArrow(root, picture(Gun.HomingArrow))));
    }

    private static void BuildGun(SceneObject root, GunLayout layout, Sprite flash)
    {
        var view = root.AddComponent<FireArmView>();
        var body = WeaponParts.Hull(root, layout.Picture(), layout.Mass);
        WeaponParts.Box(root, layout.At, layout.Box);
        root.AddComponent<Equipable>();
        view.rootTransform = root.Transform;
        var gun = layout.Kind(root);
        gun.bulletStartPosition = Point(root, "Rear", layout.At(layout.Barrel.X, layout.Barrel.Z));
        gun.startPosition = Muzzle(root, "Muzzle", layout.At(layout.Barrel.Y, layout.Barrel.Z), flash);
        gun.bulletPrefab = layout.Bullet;
        gun.bulletSpeed = layout.BulletSpeed;
        gun.shootDelay = layout.ShootDelay;
        gun.recoil = layout.Recoil;
        gun.AttachPoints = WeaponParts.Grips(root, body, layout.At, layout.SecondGrip);
        if (gun is Shotgun shotgun)
        {
            // The middle muzzle and one above and below it: three bullets fanning out from the rear point.
            shotgun.startPositions.Add(Muzzle(root, "MuzzleUp", layout.At(layout.Barrel.Y, layout.ExtraMuzzles[0]), flash));
            shotgun.startPositions.Add(gun.startPosition);
            shotgun.startPositions.Add(Muzzle(root, "MuzzleDown", layout.At(layout.Barrel.Y, layout.ExtraMuzzles[1]), flash));
        }
        if (gun is Flamethrowers spray && spray.flameParticle is { } particles)
        {
            particles.Transform.LocalPosition = gun.startPosition.LocalPosition;
            // Particles leave along their object's up axis: turned a quarter, it points down the barrel.
            particles.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathHelper.PiOver2);
        }
        if (gun is Sniper sniper)
        {
            // Ahead of the muzzle at the height the line starts from, so the line runs level with the barrel.
            var muzzle = layout.At(layout.Barrel.Y, layout.Barrel.Z);
            var target = Point(root, "SightTarget", new Vector2(muzzle.X + SightRange, Sniper.LineRise.Y)).SceneObject;
            sniper.target = target;
        }
        // Level-keeping is for the range behaviours to switch on; a gun lying about tumbles freely.
        root.AddComponent<RotationFlipper>().Enabled = false;
        layout.Behaviour(root);
    }

    private static FireArm AddSniper(SceneObject root)
    {
        var sniper = root.AddComponent<Sniper>();
        var line = root.AddComponent<LineRenderer>();
        line.Width = 0.03f;
        line.Color = Color.Red;
        line.SortingOrder = SortingOrder - 1;
        sniper.line = line;
        return sniper;
    }

    private static FireArm AddSpray(Flamethrowers gun, ParticleSystem spray)
    {
        gun.flameParticle = spray;
        return gun;
    }

    /// <summary>A short spray: a shot that comes while it plays keeps it going, so it stops by itself soon after the last use.</summary>
    private static ParticleSystem Spray(SceneObject root, string name, Sprite sprite)
    {
        var spray = TemplateObjects.Child(root, name).AddComponent<ParticleSystem>();
        spray.Sprite = sprite;
        spray.PlayOnAwake = false;
        spray.Looping = false;
        spray.Duration = 0.35f;
        spray.SortingOrder = SortingOrder + 2;
        spray.Collision.Enabled = true;
        spray.Collision.CollidesWith = (1 << GameLayers.EntityLayer) | (1 << GameLayers.GroundsLayer);
        spray.Collision.Bounce = 0.1f;
        spray.Collision.LifetimeLoss = 0.35f;
        return spray;
    }

    private static ParticleSystem FlameSpray(SceneObject root, Sprite sprite)
    {
        var flame = Spray(root, "Flame", sprite);
        flame.RateOverTime = 110f;
        flame.StartLifetime = new ParticleRange(0.35f, 0.55f);
        flame.StartSpeed = new ParticleRange(5f, 6.5f);
        flame.StartSize = new ParticleRange(0.12f, 0.24f);
        flame.EndSizeMultiplier = 2.4f;
        flame.StartColor = new Color(255, 236, 150);
        flame.EndColor = new Color(255, 70, 0, 0);
        flame.ShapeAngle = 8f;
        flame.GravityModifier = -0.12f;
        return flame;
    }

    private static ParticleSystem SparkSpray(SceneObject root, Sprite sprite)
    {
        var sparks = Spray(root, "Sparks", sprite);
        sparks.RateOverTime = 120f;
        sparks.StartLifetime = new ParticleRange(0.2f, 0.3f);
        sparks.StartSpeed = new ParticleRange(9f, 12f);
        sparks.StartSize = new ParticleRange(0.12f, 0.26f);
        sparks.AngularVelocity = new ParticleRange(-20f, 20f);
        sparks.StartColor = new Color(220, 245, 255);
        sparks.EndColor = new Color(60, 140, 255, 0);
        sparks.ShapeAngle = 12f;
        return sparks;
    }

    private static Transform Point(SceneObject root, string name, Vector2 local) => TemplateObjects.Child(root, name, local).Transform;

    private static Transform Muzzle(SceneObject root, string name, Vector2 local, Sprite flash)
    {
        var muzzle = Point(root, name, local);
        var renderer = muzzle.SceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = flash;
        renderer.SortingOrder = SortingOrder + 1;
        muzzle.SceneObject.AddComponent<MuzzleFlash>().flash = renderer;
        return muzzle;
    }

    private static void BuildArrow(SceneObject root, Sprite picture)
    {
        var view = root.AddComponent<FireArmView>();
        view.rootTransform = root.Transform;
        var body = WeaponParts.Hull(root, picture, 0.2f);
        // It floats: spawned, it waits where it was put; taken, it flies to the hand and back on its own.
        body.GravityScale = 0f;
        var at = (PixelLayout)((x, y) => FirearmArt.ToLocal(Gun.HomingArrow, x, y));
        var collider = root.AddComponent<PolygonCollider2D>();
        collider.Points = [at(4, 8), at(96, 8), at(119, 12), at(96, 16), at(4, 16)];
        collider.Friction = 0.4f;
        root.AddComponent<Equipable>();
        root.AddComponent<PellionArrowProjectile>().damage = 25;
        Trail(root, new Color(150, 235, 255, 200), 0.25f, 0.05f);

        var arrow = root.AddComponent<PellionArrow>();
        // Handed over through its own take: it flies to the hand instead of being gripped.
        arrow.isNormalActive = false;
        arrow.bulletStartPosition = Point(root, "Rear", at(6, 12));
        arrow.startPosition = Point(root, "Tip", at(119, 12));
        // A quick weave toward the target, a tenth of the way each frame, bobbing a little above it.
        arrow.speed = 7f;
        arrow.amplitude = 0.6f;
        arrow.amplitudeOffset = 0.09f;
        arrow.ySpeed = 11f;
        arrow.yAmplitude = 0.012f;
    }

    private static Rigidbody2D BulletBody(SceneObject root, Sprite picture, float mass) => TemplateObjects.PictureBody(root, picture, SortingOrder + 1, mass);

    private static void Trail(SceneObject root, Color color, float time, float width)
    {
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = time;
        trail.MinVertexDistance = 0.05f;
        trail.StartWidth = width;
        trail.EndWidth = 0f;
        trail.StartColor = color;
        trail.EndColor = color with { A = 0 };
        trail.SortingOrder = SortingOrder;
    }

    private static void BuildSmallBullet(SceneObject root, Sprite picture)
    {
        BulletBody(root, picture, 0.02f);
        root.AddComponent<CircleCollider2D>().Radius = BulletRadius;
        root.AddComponent<FireArmProjectile>();
        root.AddComponent<AutoDestroy>().time = BulletLifetime;
        Trail(root, new Color(255, 236, 170, 190), 0.06f, 0.035f);
    }

    private static void BuildFlameBullet(SceneObject root, Sprite picture)
    {
        BulletBody(root, picture, 0.02f).GravityScale = 0.2f;
        root.AddComponent<CircleCollider2D>().Radius = 0.07f;
        root.AddComponent<FlamethrowersBullet>();
        root.AddComponent<AutoDestroy>().time = BulletLifetime;
        Trail(root, new Color(255, 150, 40, 200), 0.15f, 0.08f);
    }

    private static void BuildMissile(SceneObject root, Sprite picture, ObjectTemplate blast)
    {
        BulletBody(root, picture, 0.2f).GravityScale = 0.15f;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(0.22f, 0.07f);
        var explosion = root.AddComponent<Explosion>();
        explosion.vfx = blast;
        root.AddComponent<MissileBullet>();
        root.AddComponent<AutoDestroy>().time = BulletLifetime + 1f;
        Trail(root, new Color(230, 230, 230, 170), 0.35f, 0.09f);
    }

    private static void BuildSonicWave(SceneObject root, Sprite picture)
    {
        var body = BulletBody(root, picture, 0.05f);
        body.GravityScale = 0f;
        // Only the characters' sonic sensors share its layer; it passes through everything else.
        root.Layer = GameLayers.SonicWaveLayer;
        var collider = root.AddComponent<CircleCollider2D>();
        collider.Radius = 0.22f;
        collider.IsTrigger = true;
        root.AddComponent<SonicGunBullet>();
    }

    private static void BuildBlast(SceneObject root, Sprite sprite)
    {
        var burst = root.AddComponent<ParticleSystem>();
        burst.Sprite = sprite;
        burst.Looping = false;
        burst.Duration = 0.4f;
        burst.RateOverTime = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 36));
        burst.StartLifetime = new ParticleRange(0.3f, 0.6f);
        burst.StartSpeed = new ParticleRange(2f, 6f);
        burst.StartSize = new ParticleRange(0.3f, 0.6f);
        burst.EndSizeMultiplier = 2f;
        burst.ShapeAngle = 180f;
        burst.StartColor = new Color(255, 200, 90);
        burst.EndColor = new Color(80, 60, 50, 0);
        burst.SortingOrder = SortingOrder + 2;
        root.AddComponent<AutoDestroy>().time = 1f;
    }
}
