/*
 * Fills an asset catalog with the explosives' templates, their two blast effects and their sounds.
 * Register makes one build callback per explosive and asks for pictures inside the callbacks, not
 * while registering. Every callback goes through Hull, which assembles the object and returns its
 * blast component, so that the caller can then set what is particular to the kind. Upright needs
 * the body that Hull leaves on the object, so it is applied to Hull's result. The robot adds two
 * leg children and an animator whose curves find those legs by name.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Bom;
using Kinds = Vornic.Zestrel.Runtime.Elements.Bom.Kinds;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Templates.Effects;
using Vornic.Zestrel.Templates.Sounds;
using Vornic.Zestrel.Templates.Weapons;
using Kind = Vornic.Zestrel.Templates.Art.ExplosiveArt.Kind;

namespace Vornic.Zestrel.Templates.Explosives;

/// <summary>
/// The explosives, one template per "Explosive" row and the cluster bomb's small bomb, with their blast effects and
/// sounds. An explosive's root carries the view, its picture, a body, one collider and the blast component of its
/// kind (radius 2, force 100, damage 10); hands do not take explosives, so none is tagged for them.
/// </summary>
public static class ExplosiveTemplates
{
    public const string Grenade = "BomGrenade";
    public const string TimeBomb = "BomTimeBomb";
    public const string PetrolBomb = "BomPetrolBomb";
    public const string LandMine = "BomLandMine";
    public const string ClusterBomb = "BomClusterBomb";
    /// <summary>
    /// Not listed in Elements: the cluster bomb's template hands this one to its component as
    /// miniClusterBomb.
    /// </summary>
    public const string MiniClusterBomb = "MiniClusterBomb";
    public const string Firework = "BomFirework";
    public const string SmokeBomb = "BomSmokeBomb";
    public const string Tomahawk = "BomTomahawk";
    public const string RobotBomb = "BomRobotBomb";
    public const string DroneBomb = "BomDroneBomb";

    /// <summary>Every explosive row's template key.</summary>
    public static readonly string[] Elements = [Grenade, TimeBomb, PetrolBomb, LandMine, ClusterBomb, Firework, SmokeBomb, Tomahawk, RobotBomb, DroneBomb];

    /// <summary>
    /// The robot's legs take the orders one below and one above this, which puts one leg behind its
    /// body and the other in front.
    /// </summary>
    public const int SortingOrder = WeaponTemplates.SortingOrder;

    public const float TimeBombDelay = 3f;
    public const float SmokeBombDelay = 5f;
    public const float TomahawkSpeed = 8f;
    public const float RobotSpeed = 1f;
    public const float DroneOffsetY = 4f;
    public const float LandMineForce = 3f;

    /// <summary>Seconds of one robot stride.</summary>
    public const float RobotStride = 0.5f;

    /// <summary>
    /// Names both the clip and the controller state; the transitions find the state by this same
    /// text.
    /// </summary>
    public const string RobotIdleState = "Idle";
    public const string RobotWalkState = "Walk";

    /// <summary>Registers the explosives, the blast effects and the sounds; <paramref name="picture"/> gives each part's baked picture.</summary>
    public static void Register(AssetCatalog catalog, Func<Kind, Sprite> picture)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(picture);
        // The three particle pictures are fetched at the first use of Value and then shared by the
        // blast, the firework burst and the smoke. Lazy also keeps a failure: if a picture call
        // throws, later uses throw the same exception again.
        var particles = new Lazy<ExplosionEffects.Pictures>(() => new ExplosionEffects.Pictures(picture(Kind.Fireball), picture(Kind.Spark), picture(Kind.SmokePuff)));
        var blast = ExplosionEffects.Explosion(() => particles.Value);
        var burst = ExplosionEffects.Firework(() => particles.Value);
        catalog.RegisterTemplate(blast);
        catalog.RegisterTemplate(burst);

        // Built without a BomView, unlike the listed explosives. The template is held in a local
        // because the cluster bomb's callback below captures it.
        var mini = new ObjectTemplate(MiniClusterBomb, root => Hull<Kinds.MiniClusterBomb>(root, picture(Kind.MiniClusterBomb), 0.1f, Round(0.055f), blast, withView: false));
        catalog.RegisterTemplate(mini);

        // The callbacks call picture when they run, so Register itself draws none of the
        // explosives' pictures.
        Add(catalog, Grenade, root => Hull<Kinds.Grenade>(root, picture(Kind.Grenade), 0.4f, Box(0.18f, 0.22f, -0.03f), blast));
        Add(catalog, TimeBomb, root => Hull<Kinds.TimeBomb>(root, picture(Kind.TimeBomb), 1f, Box(0.48f, 0.27f, -0.015f), blast).delayTime = TimeBombDelay);
        Add(catalog, PetrolBomb, root => Hull<Kinds.PetrolBomb>(root, picture(Kind.PetrolBomb), 0.5f, Box(0.14f, 0.36f, -0.03f), blast));
        Add(catalog, LandMine, root => Hull<Kinds.LandMine>(root, picture(Kind.LandMine), 0.5f, Box(0.42f, 0.12f, 0f), blast).forceApplyToExplore = LandMineForce);
        // Upright returns the component it was given, which lets the small bomb's template be set
        // on the same expression.
        Add(catalog, ClusterBomb, root => Upright(Hull<Kinds.ClusterBomb>(root, picture(Kind.ClusterBomb), 1f, Box(0.18f, 0.5f, 0f), blast)).miniClusterBomb = mini);
        // The one explosive given the burst effect in place of the common blast.
        Add(catalog, Firework, root => Upright(Hull<Kinds.Firework>(root, picture(Kind.Firework), 0.3f, Box(0.1f, 0.59f, 0f), burst)));
        Add(catalog, SmokeBomb, root => BuildSmokeBomb(root, picture(Kind.SmokeBomb), particles.Value.Puff));
        Add(catalog, Tomahawk, root => BuildTomahawk(root, picture(Kind.Tomahawk), blast));
        Add(catalog, RobotBomb, root => BuildRobot(root, picture(Kind.RobotBody), picture(Kind.RobotLeg), blast));
        Add(catalog, DroneBomb, root => Hull<Kinds.DroneBomb>(root, picture(Kind.DroneBomb), 1f, Box(0.64f, 0.3f, 0f), blast).offsetY = DroneOffsetY);

        ExplosiveSounds.Register(catalog);
    }

    /// <summary>
    /// Wraps the callback in a template under the key; the callback's return value, if its
    /// expression has one, is dropped.
    /// </summary>
    private static void Add(AssetCatalog catalog, string key, Action<SceneObject> build) => catalog.RegisterTemplate(new ObjectTemplate(key, build));

    /// <summary>A collider: a box (size and vertical offset, metres) or a circle.</summary>
    private readonly record struct Shape(Vector2 Size, float OffsetY, float Radius);

    /// <summary>
    /// Leaves the radius at 0, which is how Hull recognises a box. The offset moves the centre: the
    /// grenade's 0.22 high box at -0.03 reaches from -0.14 to 0.08.
    /// </summary>
    private static Shape Box(float width, float height, float offsetY) => new(new Vector2(width, height), offsetY, 0f);

    /// <summary>
    /// A radius above 0 makes Hull add a circle; size and offset are then not read, so a circle
    /// stays centred on the root.
    /// </summary>
    private static Shape Round(float radius) => new(Vector2.Zero, 0f, radius);

    /// <summary>The root's layer, picture, body, collider, view (for an element) and blast component of kind <typeparamref name="T"/>.</summary>
    private static T Hull<T>(SceneObject root, Sprite sprite, float mass, Shape shape, ObjectTemplate? effect, bool withView = true) where T : Explosion, new()
    {
        // Comes first because Upright later looks up the Rigidbody2D on this root and relies on
        // finding it.
        TemplateObjects.PictureBody(root, sprite, SortingOrder, mass);
        Collider2D collider;
        if (shape.Radius > 0f)
        {
            collider = root.AddComponent<CircleCollider2D>();
            ((CircleCollider2D)collider).Radius = shape.Radius;
        }
        else
        {
            var box = root.AddComponent<BoxCollider2D>();
            box.Size = shape.Size;
            box.Offset = new Vector2(0f, shape.OffsetY);
            collider = box;
        }
        // Set after the branch, so boxes and circles get the same grip.
        collider.Friction = 0.6f;
        var kind = root.AddComponent<T>();
        // Null is allowed and means no blast effect, as for the smoke bomb.
        kind.vfx = effect;
        if (withView)
        {
            // The view points at the root and at the blast component, so it can only be filled in
            // once that component exists.
            var view = root.AddComponent<BomView>();
            view.rootTransform = root.Transform;
            view.explosion = kind;
        }
        // Returned as its own type so that callers can set fields that only that kind has, such as
        // speed or offsetY.
        return kind;
    }

    private static void BuildSmokeBomb(SceneObject root, Sprite sprite, Sprite puff)
    {
        // It only smokes: no blast effect.
        var smoke = Hull<Kinds.SmokeBomb>(root, sprite, 0.6f, Box(0.18f, 0.33f, -0.015f), effect: null);
        smoke.delayTime = SmokeBombDelay;
        // The smoke is created against this root's transform during the build, whereas the blasts
        // are handed over as templates.
        smoke.vfxSmoke = ExplosionEffects.Smoke(root.Transform, puff);
    }

    private static void BuildTomahawk(SceneObject root, Sprite sprite, ObjectTemplate effect) =>
        Upright(Hull<Kinds.Tomahawk>(root, sprite, 1f, Box(0.16f, 0.76f, 0f), effect)).speed = TomahawkSpeed;

    /// <summary>Kinds that must not tip over: the flying ones stand on their tails and leave nose first, the robot walks.</summary>
    private static T Upright<T>(T kind) where T : Explosion
    {
        // Requires the body made by Hull; without one this line throws a null reference.
        kind.GetComponent<Rigidbody2D>()!.FreezeRotation = true;
        return kind;
    }

    private static void BuildRobot(SceneObject root, Sprite body, Sprite leg, ObjectTemplate effect)
    {
        // The box is 0.56 high and centred at -0.13, so it reaches from -0.41 to 0.15 and covers
        // the height at which the legs are attached.
        var robot = Upright(Hull<Kinds.RobotBomb>(root, body, 1.2f, Box(0.34f, 0.56f, -0.13f), effect));
        robot.speed = RobotSpeed;
        // The names of the two legs must match the paths in RobotController's curves, or the
        // stride finds nothing to turn.
        Leg(root, "LegBack", leg, -0.08f, SortingOrder - 1);
        Leg(root, "LegFront", leg, 0.08f, SortingOrder + 1);
        var animator = root.AddComponent<Animator>();
        animator.Controller = RobotController();
        // The blast component gets the animator here because Hull, which made the component, knows
        // nothing of it.
        robot.animator = animator;
    }

    private static void Leg(SceneObject root, string name, Sprite sprite, float x, int order)
    {
        // Both legs hang at the same height, 0.08 to either side of the middle, and turn about
        // this point.
        var leg = TemplateObjects.Child(root, name, new Vector2(x, -0.19f));
        var renderer = leg.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
    }

    /// <summary>Standing and a stride of the two legs, switched by the signed float "Speed" (either sign walks).</summary>
    public static AnimatorController RobotController()
    {
        // The parameter's name comes from the robot's component, so the code that sets it and the
        // conditions here cannot drift apart.
        const string speed = Kinds.RobotBomb.SpeedParameter, angle = "localEulerAngles.z";
        var idle = new AnimationClip(RobotIdleState) { Loop = true, Length = 0.1f };
        // Standing sets both legs to 0 explicitly, so they do not keep the angle at which the walk
        // left them.
        idle.SetCurve("LegFront", typeof(Transform), angle, new FloatCurve((0f, 0f)));
        idle.SetCurve("LegBack", typeof(Transform), angle, new FloatCurve((0f, 0f)));
        var walk = new AnimationClip(RobotWalkState) { Loop = true, Length = RobotStride };
        // The leg swings from 25 degrees to -25 at 0.25 s and back to 25 at 0.5 s. First and last
        // keys are equal, so the loop has no jump.
        walk.SetCurve("LegFront", typeof(Transform), angle, new FloatCurve((0f, 25f), (RobotStride / 2f, -25f), (RobotStride, 25f)));
        // The mirror image of the front leg at each key, which keeps the legs in opposite phase.
        walk.SetCurve("LegBack", typeof(Transform), angle, new FloatCurve((0f, -25f), (RobotStride / 2f, 25f), (RobotStride, -25f)));
        // Walking needs two transitions because a speed cannot be above 0.01 and below -0.01 at
        // once, while standing needs both its conditions together. A speed of 1 or -1 walks and 0
        // stands; a direct change from 1 to -1 meets no condition for standing, so the walk goes
        // on.
        return new AnimatorController()
            .AddParameter(speed, AnimatorParameterType.Float)
            .AddState(RobotIdleState, idle)
            .AddState(RobotWalkState, walk)
            .AddTransition(new AnimatorTransition(RobotIdleState, RobotWalkState, 0.1f, null, new AnimatorCondition(speed, AnimatorConditionMode.Greater, 0.01f)))
            .AddTransition(new AnimatorTransition(RobotIdleState, RobotWalkState, 0.1f, null, new AnimatorCondition(speed, AnimatorConditionMode.Less, -0.01f)))
            .AddTransition(new AnimatorTransition(RobotWalkState, RobotIdleState, 0.1f, null,
                new AnimatorCondition(speed, AnimatorConditionMode.Greater, -0.01f), new AnimatorCondition(speed, AnimatorConditionMode.Less, 0.01f)));
    }
}
