using Engine.Physics;
using Engine.Rendering;
using Engine.Tasks;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// The trebuchet: Active cuts the rope, so the counterweight swings the rod on its hinge and the rod's sling hurls
/// the rock. Half a second later the rod may swing all round, and two seconds after that it is damped to a stop.
/// Nothing drives its wheels, so they only brake.
/// </summary>
public sealed class TrebuchetView : VehicleView
{
    /// <summary>Top wheel speed, degrees per second.</summary>
    public const float WheelLimit = 350f;

    public const float RockMass = 0.01f;
    public const float FreeSwingDelay = 0.5f;
    public const float DampDelay = 2f;
    public const float DampedAngularDrag = 5f;

    /// <summary>The limits of the rod's hinge once it swings freely, degrees.</summary>
    public static readonly JointAngleLimits2D FreeSwing = new(0f, 359f);

    public List<VehicleWheel> Wheels = new();
    public SpriteRenderer? rope;
    public HingeJoint2D? rodHinge;
    public Rigidbody2D? rodBody;
    public Rigidbody2D? rockBody;

    /// <summary>Launches so far; every use repeats the launch's settings.</summary>
    public int Launches { get; private set; }

    /// <summary>The rod and the rock pass through the frame and the wheels; the rock still rests on the rod.</summary>
    public override void OnViewStart()
    {
        base.OnViewStart();
        var moving = new[] { rodBody, rockBody }.Where(b => b is { IsDestroyed: false }).ToList();
        var all = SceneObject.GetComponentsInChildren<Collider2D>(includeInactive: true);
        var swinging = all.Where(c => moving.Any(b => ReferenceEquals(c.AttachedRigidbody, b) || c.SceneObject.GetComponent<Rigidbody2D>() == b)).ToList();
        foreach (var a in swinging)
        {
            foreach (var b in all)
            {
                if (!swinging.Contains(b)) Physics2D.IgnoreCollision(a, b);
            }
        }
    }

    /// <summary>
    /// The rod's hinge is the frame's, which stays unmirrored while the rod turns over: a mirrored rod swings the
    /// other way, so its limits are mirrored with it.
    /// </summary>
    protected override void OnMirrored(bool left)
    {
        if (rodHinge is { IsDestroyed: false } hinge) hinge.Limits = Mirror(hinge.Limits);
    }

    private static JointAngleLimits2D Mirror(JointAngleLimits2D limits) => new(-limits.Max, -limits.Min);

    protected override void OnViewUpdate() =>
        WheelDrive.Turn(Wheels, State?.GetStatus(IGEActionType.Animation) ?? false, Facing, WheelLimit);

    /// <summary>The launch.</summary>
    public override void Active()
    {
        Launches++;
        if (rodHinge != null) rodHinge.Enabled = true;
        if (rope != null) rope.Enabled = false;
        if (rodBody != null) rodBody.IsKinematic = false;
        if (rockBody != null)
        {
            rockBody.IsKinematic = false;
            rockBody.Mass = RockMass;
        }
        FreeTheRod().Forget();
    }

    private async Task FreeTheRod()
    {
        await GameTask.Delay(FreeSwingDelay);
        if (rodHinge is { IsDestroyed: false } hinge) hinge.Limits = Mirrored ? Mirror(FreeSwing) : FreeSwing;
        await GameTask.Delay(DampDelay);
        if (rodBody is { IsDestroyed: false } rod) rod.AngularDrag = DampedAngularDrag;
    }
}
