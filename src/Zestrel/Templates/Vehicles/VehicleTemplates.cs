using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Vehicle;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Weapons;
using Part = Vornic.Zestrel.Templates.Art.VehicleArt.Part;

namespace Vornic.Zestrel.Templates.Vehicles;

/// <summary>
/// The vehicles and turrets. A vehicle's root carries the view and the hull's body, on the "Entity" layer, with its
/// origin on the ground under its middle and facing right; the hull's look and colliders sit on a child "Hull",
/// since a vehicle is mirrored part by part. Wheels are bodies of their own on free hinges; guns are firearm
/// components whose object origin is their rear aiming point, with a muzzle (and its flash) down the barrel. Range
/// triggers sit on a child and add no mass. A turret, which never mirrors, keeps its base's collider on the root.
/// </summary>
public static class VehicleTemplates
{
    public const string VehicleCar = "VehicleCar";
    public const string VehicleTank = "VehicleTank";
    public const string VehicleTrebuchet = "VehicleTrebuchet";
    public const string VehicleTurret = "VehicleTurret";
    public const string VehicleCeilingTurret = "VehicleCeilingTurret";

    public static readonly string[] Keys = [VehicleCar, VehicleTank, VehicleTrebuchet, VehicleTurret, VehicleCeilingTurret];

    public const float CarSpeed = 4f;

    /// <summary>Sorting orders: guns and the arm behind the hull, wheels in front, the turrets' guns over their base.</summary>
    public const int BehindOrder = 2;

    public const int HullOrder = 3;
    public const int WheelOrder = 4;
    public const int TurretGunOrder = 5;

    /// <summary>How far the trebuchet's arm is turned down at the back before the launch, and how far it may swing before it lets go.</summary>
    public const float ArmRestAngle = 35f;

    public const float ArmThrowLimit = 95f;

    /// <summary>The tank's guns: the big gun's shell and the small gun's bullets.</summary>
    public const float CannonDelay = 2.5f;

    public const float CannonSpeed = 18f;
    public const int CannonDamage = 40;
    public const float CannonRecoil = 120f;
    public const float MachineGunDelay = 0.25f;
    public const float MachineGunSpeed = 40f;
    public const int MachineGunDamage = 8;

    public const float TurretGunDelay = 0.5f;
    public const float TurretBulletSpeed = 40f;
    public const int TurretDamage = 20;

    /// <summary>Registers the vehicles; <paramref name="picture"/> gives each part's baked picture, <paramref name="flash"/> the muzzle flash.</summary>
    public static void Register(Engine.Assets.AssetCatalog catalog, Func<Part, Sprite> picture, Func<Sprite> flash)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(flash);
        catalog.RegisterTemplate(new ObjectTemplate(VehicleCar, root => BuildCar(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(VehicleTank, root => BuildTank(root, picture, flash())));
        catalog.RegisterTemplate(new ObjectTemplate(VehicleTrebuchet, root => BuildTrebuchet(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(VehicleTurret, root => BuildTurret(root, root.AddComponent<TurretView>(), picture, flash(), ceiling: false)));
        catalog.RegisterTemplate(new ObjectTemplate(VehicleCeilingTurret, root => BuildTurret(root, root.AddComponent<CeilingTurretView>(), picture, flash(), ceiling: true)));
    }

    private static void BuildCar(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<VehicleView>();
        view.speed = CarSpeed;
        var (body, hull) = Hull(root, view, picture(Part.CarBody), 2f);
        Box(hull, Part.CarBody, new Vector4(12, 66, 388, 118));
        Box(hull, Part.CarBody, new Vector4(126, 18, 306, 66));
        foreach (var (at, i) in VehicleArt.CarWheels.Select((w, i) => (w, i)))
            Wheel(root, body, $"Wheel{i}", VehicleArt.ToLocal(Part.CarBody, at.X, at.Y), VehicleArt.Metres(VehicleArt.CarWheelRadius), picture(Part.CarWheel), 0.3f);
    }

    private static void BuildTank(SceneObject root, Func<Part, Sprite> picture, Sprite flash)
    {
        var view = root.AddComponent<TankT90View>();
        var (body, hull) = Hull(root, view, picture(Part.TankHull), 8f);
        view.colliders.Add(Box(hull, Part.TankHull, new Vector4(22, 88, 500, 150)));
        view.colliders.Add(Box(hull, Part.TankHull, new Vector4(168, 40, 362, 90)));
        foreach (var (at, i) in VehicleArt.TankWheels.Select((w, i) => (w, i)))
        {
            var wheel = Wheel(root, body, $"Wheel{i}", VehicleArt.ToLocal(Part.TankHull, at.X, at.Y), VehicleArt.Metres(VehicleArt.TankWheelRadius), picture(Part.TankWheel), 0.6f);
            view.Wheels.Add(wheel);
        }
        var cannon = Gun(root, "BigGun", VehicleArt.ToLocal(Part.TankHull, VehicleArt.TankCannonMount.X, VehicleArt.TankCannonMount.Y), picture(Part.TankCannon),
            BehindOrder, VehicleArt.ToLocal(Part.TankCannon, 246, 18), flash);
        cannon.bulletPrefab = root.Runtime.Templates.Get(FirearmTemplates.MissileBullet);
        cannon.bulletSpeed = CannonSpeed;
        cannon.shootDelay = CannonDelay;
        cannon.damage = CannonDamage;
        cannon.recoil = CannonRecoil;
        var machineGun = Gun(root, "SmallGun", VehicleArt.ToLocal(Part.TankHull, VehicleArt.TankMachineGunMount.X, VehicleArt.TankMachineGunMount.Y),
            picture(Part.TankMachineGun), BehindOrder, VehicleArt.ToLocal(Part.TankMachineGun, 106, 12), flash);
        machineGun.bulletPrefab = root.Runtime.Templates.Get(FirearmTemplates.BulletSmall);
        machineGun.bulletSpeed = MachineGunSpeed;
        machineGun.shootDelay = MachineGunDelay;
        machineGun.damage = MachineGunDamage;
        foreach (var gun in new[] { cannon, machineGun })
            gun.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(TankT90View.RestAngle));
        view.bigGun = cannon;
        view.smallGun = machineGun;
        view.rangeTrigger = RangeTrigger(root, Vector2.UnitY * 0.5f, view.attackRange);
    }

    private static void BuildTrebuchet(SceneObject root, Func<Part, Sprite> picture)
    {
        var view = root.AddComponent<TrebuchetView>();
        var (frame, hull) = Hull(root, view, picture(Part.TrebuchetFrame), 8f);
        Box(hull, Part.TrebuchetFrame, new Vector4(16, 296, 424, 330));
        Box(hull, Part.TrebuchetFrame, new Vector4(204, 40, 236, 296));
        foreach (var (at, i) in VehicleArt.TrebuchetWheels.Select((w, i) => (w, i)))
        {
            var wheel = Wheel(root, frame, $"Wheel{i}", VehicleArt.ToLocal(Part.TrebuchetFrame, at.X, at.Y), VehicleArt.Metres(VehicleArt.TrebuchetWheelRadius), picture(Part.TrebuchetWheel), 0.5f);
            view.Wheels.Add(wheel);
        }

        // The arm rests turned down at the back, held by the rope; its counterweight carries most of its mass.
        var axle = VehicleArt.ToLocal(Part.TrebuchetFrame, VehicleArt.TrebuchetAxle.X, VehicleArt.TrebuchetAxle.Y);
        var arm = Child(root, "Arm", axle);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(ArmRestAngle));
        Look(arm, picture(Part.TrebuchetArm), BehindOrder);
        var rod = arm.AddComponent<Rigidbody2D>();
        rod.Mass = 4f;
        rod.IsKinematic = true;
        Box(arm, Part.TrebuchetArm, VehicleArt.ArmBeam);
        Box(arm, Part.TrebuchetArm, VehicleArt.ArmLip);
        Box(arm, Part.TrebuchetArm, VehicleArt.ArmWeight).Density = 30f;

        var rock = Child(arm, "Rock", VehicleArt.ToLocal(Part.TrebuchetArm, VehicleArt.ArmRock.X, VehicleArt.ArmRock.Y));
        Look(rock, picture(Part.Rock), BehindOrder);
        var stone = rock.AddComponent<Rigidbody2D>();
        stone.Mass = 0.5f;
        stone.IsKinematic = true;
        var rockCollider = rock.AddComponent<CircleCollider2D>();
        rockCollider.Radius = VehicleArt.Metres(VehicleArt.RockRadius);
        rockCollider.Friction = 0.3f;

        var hinge = root.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = rod;
        hinge.Anchor = axle;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(0f, ArmThrowLimit);
        hinge.Enabled = false;

        // The rope runs from the sling end of the arm down to the peg at the back of the frame.
        var tip = axle + Rotate(VehicleArt.ToLocal(Part.TrebuchetArm, 14, 40), ArmRestAngle);
        var peg = VehicleArt.ToLocal(Part.TrebuchetFrame, VehicleArt.TrebuchetPeg.X, VehicleArt.TrebuchetPeg.Y);
        var rope = Child(root, "Rope", (tip + peg) / 2f);
        var span = tip - peg;
        rope.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(span.Y, span.X) - MathHelper.PiOver2);
        rope.Transform.LocalScale = new Vector3(1f, span.Length() / VehicleArt.Metres(VehicleArt.Layout(Part.Rope).Height), 1f);
        var ropeRenderer = Look(rope, picture(Part.Rope), BehindOrder);

        view.rope = ropeRenderer;
        view.rodHinge = hinge;
        view.rodBody = rod;
        view.rockBody = stone;
    }

    private static void BuildTurret(SceneObject root, TurretView view, Func<Part, Sprite> picture, Sprite flash, bool ceiling)
    {
        var hullPart = ceiling ? Part.CeilingMount : Part.TurretBase;
        var body = Root(root, view, 3f);
        Look(root, picture(hullPart), HullOrder);
        // The base's collider comes first: it is the view's own collider, which the gun passes through.
        if (ceiling)
        {
            Box(root, hullPart, VehicleArt.CeilingPlate);
            Box(root, hullPart, VehicleArt.CeilingBracket);
            body.IsKinematic = true;
        }
        else
        {
            var outline = root.AddComponent<PolygonCollider2D>();
            outline.Points = VehicleArt.TurretBaseOutline.Select(p => VehicleArt.ToLocal(hullPart, p.X, p.Y)).ToArray();
            outline.Friction = 0.8f;
        }
        var hub = ceiling ? Vector2.Zero : VehicleArt.ToLocal(hullPart, VehicleArt.TurretHub.X, VehicleArt.TurretHub.Y);
        var gunObject = Child(root, "Gun", hub);
        var gunBody = gunObject.AddComponent<Rigidbody2D>();
        gunBody.Mass = 0.4f;
        var gunBox = VehicleArt.TurretGunBox;
        Box(gunObject, Part.TurretGun, gunBox);
        var gun = GunOn(gunObject, picture(Part.TurretGun), TurretGunOrder, VehicleArt.ToLocal(Part.TurretGun, VehicleArt.TurretMuzzle.X, VehicleArt.TurretMuzzle.Y), flash);
        gun.bulletPrefab = root.Runtime.Templates.Get(FirearmTemplates.BulletSmall);
        gun.bulletSpeed = TurretBulletSpeed;
        gun.shootDelay = TurretGunDelay;
        gun.damage = TurretDamage;

        // The hinge is the base's, tied to the gun: its angle reads clockwise, as the turret's aiming expects.
        var hinge = root.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = gunBody;
        hinge.Anchor = hub;
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(view.lastAngle, view.lastAngle);

        view.gun = gun;
        view.turretBody = body;
        view.gunHinge = hinge;
        view.rangeTrigger = RangeTrigger(root, hub, view.attackRange);
    }

    /// <summary>The root's layer, body and view links.</summary>
    private static Rigidbody2D Root(SceneObject root, BaseElementView view, float mass)
    {
        root.Layer = GameLayers.EntityLayer;
        view.rootTransform = root.Transform;
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        return body;
    }

    /// <summary>The root's body, and the child that carries the hull's picture and colliders.</summary>
    private static (Rigidbody2D Body, SceneObject Hull) Hull(SceneObject root, BaseElementView view, Sprite picture, float mass)
    {
        var body = Root(root, view, mass);
        var hull = Child(root, "Hull", Vector2.Zero);
        Look(hull, picture, HullOrder);
        return (body, hull);
    }

    private static SpriteRenderer Look(SceneObject o, Sprite sprite, int order)
    {
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A box collider on <paramref name="o"/> over a pixel box (left, top, right, bottom) of the part's picture.</summary>
    private static BoxCollider2D Box(SceneObject o, Part part, Vector4 box) =>
        TemplateObjects.PixelBox(o, (x, y) => VehicleArt.ToLocal(part, x, y), box, 0.6f);

    /// <summary>A wheel on a free hinge at <paramref name="at"/>, rolling with grip.</summary>
    private static VehicleWheel Wheel(SceneObject root, Rigidbody2D hull, string name, Vector2 at, float radius, Sprite picture, float mass)
    {
        var o = Child(root, name, at);
        Look(o, picture, WheelOrder);
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        var collider = o.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.Friction = 1.2f;
        var hinge = o.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = hull;
        var wheel = o.AddComponent<VehicleWheel>();
        wheel.rigidbody = body;
        return wheel;
    }

    /// <summary>A gun child of <paramref name="root"/> at <paramref name="at"/>.</summary>
    private static FireArm Gun(SceneObject root, string name, Vector2 at, Sprite picture, int order, Vector2 muzzle, Sprite flash) =>
        GunOn(Child(root, name, at), picture, order, muzzle, flash);

    /// <summary>The firearm on <paramref name="o"/>: the rear aiming point is the object itself, the muzzle at <paramref name="muzzle"/>.</summary>
    private static FireArm GunOn(SceneObject o, Sprite picture, int order, Vector2 muzzle, Sprite flash)
    {
        Look(o, picture, order);
        var gun = o.AddComponent<FireArm>();
        var end = Child(o, "Muzzle", muzzle);
        end.AddComponent<MuzzleFlash>().flash = Look(end, flash, TurretGunOrder + 1);
        gun.startPosition = end.Transform;
        gun.bulletStartPosition = o.Transform;
        return gun;
    }

    /// <summary>The range: a trigger on a child, adding no mass to the body it rides on.</summary>
    private static CircleCollider2D RangeTrigger(SceneObject root, Vector2 at, float radius)
    {
        var range = Child(root, "Range", at);
        var trigger = range.AddComponent<CircleCollider2D>();
        trigger.Radius = radius;
        trigger.IsTrigger = true;
        trigger.Density = 0f;
        return trigger;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 at) => TemplateObjects.Child(parent, name, at);

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = MathHelper.ToRadians(degrees);
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
