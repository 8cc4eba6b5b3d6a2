using Engine.Animation;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;

namespace Vornic.Zestrel.Templates.Characters;

/// <summary>
/// The special creatures' animation. The alien bug answers the triggers "Idle", "Walk" and "Die" from any state; its
/// view carries it, so its trot pushes nothing. A hydra walks on the four-legged gait's "WalkR" and "WalkL", goes to
/// "Die" on its trigger and back to idle on "Idle"; its extra heads sway while it walks.
/// </summary>
public static class CreatureGait
{
    public const string WalkState = "Walk";
    public const string DieState = "Die";

    public static AnimatorController BugController()
    {
        var controller = new AnimatorController()
            .AddParameter(RagdollCreature.WalkRightParameter, AnimatorParameterType.Bool)
            .AddParameter(RagdollCreature.WalkLeftParameter, AnimatorParameterType.Bool)
            .AddParameter(CreatureTriggers.Idle, AnimatorParameterType.Trigger)
            .AddParameter(CreatureTriggers.Walk, AnimatorParameterType.Trigger)
            .AddParameter(CreatureTriggers.Die, AnimatorParameterType.Trigger)
            .AddState(HumanoidGait.IdleState, QuadrupedGait.Idle())
            .AddState(WalkState, QuadrupedGait.Walk(WalkState, 1f, driveSpeed: 0f))
            .AddState(DieState, Limp());
        return controller
            .AddTransition(new AnimatorTransition(null, HumanoidGait.IdleState, 0.2f, null, If(CreatureTriggers.Idle)))
            .AddTransition(new AnimatorTransition(null, WalkState, 0.2f, null, If(CreatureTriggers.Walk)))
            .AddTransition(new AnimatorTransition(null, DieState, 0f, null, If(CreatureTriggers.Die)));
    }

    /// <summary>The hydra's gait; <paramref name="headPaths"/> are its swaying heads, from the root.</summary>
    public static AnimatorController HydraController(IReadOnlyList<string> headPaths)
    {
        HeadMove.RegisterBinding();
        var idle = Sway(QuadrupedGait.Idle(), headPaths, false);
        var right = Sway(QuadrupedGait.Walk(HumanoidGait.WalkRightState, 1f), headPaths, true);
        var left = Sway(QuadrupedGait.Walk(HumanoidGait.WalkLeftState, -1f), headPaths, true);
        return HumanoidGait.Controller(idle, right, left)
            .AddParameter(CreatureTriggers.Idle, AnimatorParameterType.Trigger)
            .AddParameter(CreatureTriggers.Die, AnimatorParameterType.Trigger)
            .AddState(DieState, Sway(Limp(), headPaths, false))
            .AddTransition(new AnimatorTransition(null, DieState, 0f, null, If(CreatureTriggers.Die)))
            .AddTransition(new AnimatorTransition(DieState, HumanoidGait.IdleState, 0.2f, null, If(CreatureTriggers.Idle)));
    }

    /// <summary>Dead: the muscles are off, so the clip holds nothing but a stop to the walking push.</summary>
    private static AnimationClip Limp()
    {
        var clip = new AnimationClip(DieState) { Loop = true, Length = 0.1f };
        clip.SetCurve("", typeof(WalkDrive), WalkDrive.ForwardSpeedProperty, new FloatCurve((0f, 0f)));
        return clip;
    }

    private static AnimationClip Sway(AnimationClip clip, IReadOnlyList<string> headPaths, bool moving)
    {
        foreach (var path in headPaths) clip.SetObjectCurve(path, typeof(HeadMove), HeadMove.MovingProperty, (0f, moving));
        return clip;
    }

    private static AnimatorCondition If(string parameter) => new(parameter, AnimatorConditionMode.If);
}
