using Engine.Animation;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The four-legged characters' animation: "Idle" holds every limb level; "WalkRight" and "WalkLeft" trot, the
/// diagonal pairs of legs swinging ±25° half a cycle apart over 0.6 s, the tail wagging.
/// </summary>
public static class QuadrupedGait
{
    public const float Period = 0.6f;
    public const float WalkSpeed = 0.8f;

    private const string MuscleRotation = "muscleRotation";

    static QuadrupedGait()
    {
        AnimationBindings.RegisterFloat<RagdollLimb>(MuscleRotation, (limb, v) => limb.muscleRotation = v);
        WalkDrive.RegisterBinding();
    }

    public static AnimatorController CreateController() =>
        HumanoidGait.Controller(Idle(), Walk(HumanoidGait.WalkRightState, 1f), Walk(HumanoidGait.WalkLeftState, -1f));

    /// <summary>Every limb level and no walking push.</summary>
    internal static AnimationClip Idle(string name = HumanoidGait.IdleState)
    {
        var idle = new AnimationClip(name) { Loop = true, Length = 0.1f };
        foreach (var limb in QuadrupedTemplate.LimbNames) idle.SetCurve(limb, typeof(RagdollLimb), MuscleRotation, new FloatCurve((0f, 0f)));
        idle.SetCurve("", typeof(WalkDrive), WalkDrive.ForwardSpeedProperty, new FloatCurve((0f, 0f)));
        return idle;
    }

    /// <summary>The trot, pushing the body at <paramref name="driveSpeed"/> (times <paramref name="sign"/>) while on the ground.</summary>
    internal static AnimationClip Walk(string name, float sign, float driveSpeed = WalkSpeed)
    {
        var clip = new AnimationClip(name) { Loop = true, Length = Period };
        foreach (var (side, phase) in new[] { ("FR", 0f), ("BL", 0f), ("FL", 0.5f), ("BR", 0.5f) })
        {
            clip.SetCurve($"UpperLeg{side}", typeof(RagdollLimb), MuscleRotation, Swing(25f, phase, sign));
            clip.SetCurve($"LowerLeg{side}", typeof(RagdollLimb), MuscleRotation, Swing(12f, phase, sign));
        }
        clip.SetCurve("Tail", typeof(RagdollLimb), MuscleRotation, Swing(15f, 0.25f, 1f));
        clip.SetCurve("", typeof(WalkDrive), WalkDrive.ForwardSpeedProperty, new FloatCurve((0f, driveSpeed * sign), (Period, driveSpeed * sign)));
        return clip;
    }

    private static FloatCurve Swing(float amplitude, float phase, float sign)
    {
        var curve = new FloatCurve();
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            curve.AddKey(t * Period, sign * amplitude * MathF.Sin((t + phase) * MathF.Tau));
        }
        return curve;
    }
}
