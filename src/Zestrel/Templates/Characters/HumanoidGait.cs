using Engine.Animation;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The humanoids' animation: "Idle" holds every limb upright; "WalkRight" and "WalkLeft" swing the legs (hips
/// ±30°, knees bending up to 45°) and the arms (±25°) over 0.9 s by keying the limbs' muscle targets. Angles are
/// world angles, counter-clockwise: for a right-facing figure a forward swing is positive, so walking left mirrors
/// every key.
/// </summary>
public static class HumanoidGait
{
    public const float Period = 0.9f;
    public const float WalkSpeed = 0.6f;

    public const string IdleState = "Idle";
    public const string WalkRightState = "WalkRight";
    public const string WalkLeftState = "WalkLeft";

    private const string MuscleRotation = "muscleRotation";

    static HumanoidGait()
    {
        AnimationBindings.RegisterFloat<RagdollLimb>(MuscleRotation, (limb, v) => limb.muscleRotation = v);
        WalkDrive.RegisterBinding();
    }

    // Key times as shares of the period.
    private static readonly float[] Phases = [0f, 0.25f, 0.5f, 0.75f, 1f];

    // One leg's hip and shin angles over the cycle; the other leg runs half a cycle later.
    private static readonly float[] Hip = [30f, 0f, -30f, 0f, 30f];
    private static readonly float[] Shin = [30f, -5f, -50f, -45f, 30f];
    private static readonly float[] Shoulder = [-25f, 0f, 25f, 0f, -25f];

    public static AnimatorController CreateController()
    {
        var idle = new AnimationClip(IdleState) { Loop = true, Length = 0.1f };
        foreach (var limb in HumanoidTemplate.LimbNames) idle.SetCurve(limb, typeof(RagdollLimb), MuscleRotation, new FloatCurve((0f, 0f)));
        idle.SetCurve("", typeof(WalkDrive), WalkDrive.ForwardSpeedProperty, new FloatCurve((0f, 0f)));
        return Controller(idle, Walk(WalkRightState, 1f), Walk(WalkLeftState, -1f));
    }

    /// <summary>Idle and the two walks, switched by the "WalkR" and "WalkL" bools with 0.2 s fades.</summary>
    public static AnimatorController Controller(AnimationClip idle, AnimationClip walkRight, AnimationClip walkLeft)
    {
        const string r = RagdollCreature.WalkRightParameter, l = RagdollCreature.WalkLeftParameter;
        return new AnimatorController()
            .AddParameter(r, AnimatorParameterType.Bool)
            .AddParameter(l, AnimatorParameterType.Bool)
            .AddState(IdleState, idle)
            .AddState(WalkRightState, walkRight)
            .AddState(WalkLeftState, walkLeft)
            .AddTransition(new AnimatorTransition(IdleState, WalkRightState, 0.2f, null, If(r)))
            .AddTransition(new AnimatorTransition(IdleState, WalkLeftState, 0.2f, null, If(l)))
            .AddTransition(new AnimatorTransition(WalkRightState, WalkLeftState, 0.2f, null, If(l), IfNot(r)))
            .AddTransition(new AnimatorTransition(WalkLeftState, WalkRightState, 0.2f, null, If(r), IfNot(l)))
            .AddTransition(new AnimatorTransition(WalkRightState, IdleState, 0.2f, null, IfNot(r), IfNot(l)))
            .AddTransition(new AnimatorTransition(WalkLeftState, IdleState, 0.2f, null, IfNot(r), IfNot(l)));
    }

    private static AnimationClip Walk(string name, float sign)
    {
        var clip = new AnimationClip(name) { Loop = true, Length = Period };
        clip.SetCurve("UpperLegR", typeof(RagdollLimb), MuscleRotation, Curve(Hip, 0f, sign));
        clip.SetCurve("LowerLegR", typeof(RagdollLimb), MuscleRotation, Curve(Shin, 0f, sign));
        clip.SetCurve("UpperLegL", typeof(RagdollLimb), MuscleRotation, Curve(Hip, 0.5f, sign));
        clip.SetCurve("LowerLegL", typeof(RagdollLimb), MuscleRotation, Curve(Shin, 0.5f, sign));
        // Arms swing against the leg of their side; forearms hang a little forward.
        clip.SetCurve("UpperArmR", typeof(RagdollLimb), MuscleRotation, Curve(Shoulder, 0f, sign));
        clip.SetCurve("LowerArmR", typeof(RagdollLimb), MuscleRotation, Curve(Shoulder, 0f, sign, 20f));
        clip.SetCurve("UpperArmL", typeof(RagdollLimb), MuscleRotation, Curve(Shoulder, 0.5f, sign));
        clip.SetCurve("LowerArmL", typeof(RagdollLimb), MuscleRotation, Curve(Shoulder, 0.5f, sign, 20f));
        clip.SetCurve("", typeof(WalkDrive), WalkDrive.ForwardSpeedProperty, new FloatCurve((0f, WalkSpeed * sign), (Period, WalkSpeed * sign)));
        return clip;
    }

    /// <summary>The keys shifted by <paramref name="phase"/> of a cycle, mirrored by <paramref name="sign"/>.</summary>
    private static FloatCurve Curve(float[] values, float phase, float sign, float offset = 0f)
    {
        var curve = new FloatCurve();
        var n = values.Length - 1;
        var shift = (int)MathF.Round(phase * n);
        for (var i = 0; i <= n; i++) curve.AddKey(Phases[i] * Period, sign * (values[(i + shift) % n] + offset));
        return curve;
    }

    private static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);

    private static AnimatorCondition IfNot(string parameter) => new(parameter, AnimatorConditionMode.IfNot);
}
