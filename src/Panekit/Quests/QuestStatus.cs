namespace Panekit.Quests;

/// <summary>A quest's flags; they are only ever added. Several checks compare the whole value with 3, 7 or 15.</summary>
[Flags]
public enum QuestStatus
{
    Started = 1,
    Shown = 2,
    Completed = 4,
    Collected = 8,
    NotCompleted = Started | Shown,
    NotCollected = Started | Shown | Completed,
    All = Started | Shown | Completed | Collected,
}
