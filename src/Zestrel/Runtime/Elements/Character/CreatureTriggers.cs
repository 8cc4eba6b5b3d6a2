using Engine.Animation;

namespace Vornic.Zestrel.Runtime.Elements.Character;

/// <summary>
/// The animation triggers of the creatures. A trigger stays set until a transition takes it, and one sent while its
/// state already plays is never taken: sending a trigger clears the others first, so a stale one cannot pull the
/// creature back into an old state later.
/// </summary>
public static class CreatureTriggers
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Die = "Die";

    /// <summary>Sets <paramref name="trigger"/> after clearing the other triggers of <paramref name="all"/>.</summary>
    public static void Send(Animator? animator, string trigger, params string[] all)
    {
        if (animator is not { IsDestroyed: false }) return;
        foreach (var other in all)
        {
            if (other != trigger) animator.ResetTrigger(other);
        }
        animator.SetTrigger(trigger);
    }
}
