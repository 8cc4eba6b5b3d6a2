namespace Panekit.Quests.Conditions;

/// <summary>A condition satisfied once what it counts reaches <see cref="Count"/>.</summary>
public abstract class BaseCountCondition : BaseCondition
{
    public int Count;
}
