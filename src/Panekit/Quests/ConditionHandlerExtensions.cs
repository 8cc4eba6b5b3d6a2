namespace Panekit.Quests;

public static class ConditionHandlerExtensions
{
    /// <summary>The handler's current progress has reached its maximum.</summary>
    public static bool IsSatisfied(this ICondition.IProgress.IHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return handler.CurrentProgress >= handler.MaxProgress;
    }
}
