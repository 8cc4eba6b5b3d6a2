using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Panekit.Quests.Screens;

/// <summary>How a quest's whole status value shows in a list item and in a chest item.</summary>
public static class QuestStatusDisplay
{
    public const string CompletedText = "Completed";

    /// <summary>A quest shown before it is started has no live complete handlers, so no count to show.</summary>
    public const string NotStartedText = "Not started";

    public static void Apply(PanekitQuestListItemView view, PanekitQuestController quest, QuestStatus status)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(quest);
        var collected = (status & QuestStatus.Collected) != 0;
        SetActive(view.NormalObjects, status == QuestStatus.NotCompleted);
        SetActive(view.CompletedObjects, status == QuestStatus.NotCollected);
        SetActive(view.CollectedObjects, collected);

        if ((status & QuestStatus.Completed) != 0)
        {
            view.TxtProgress.Text = CompletedText;
            view.SldProgress.SetValueWithoutNotify(view.SldProgress.MaxValue);
            return;
        }
        var (current, max) = CompleteProgress(quest);
        if (max is null)
        {
            view.TxtProgress.Text = NotStartedText;
            view.SldProgress.SetValueWithoutNotify(view.SldProgress.MinValue);
            return;
        }
        view.TxtProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        view.SldProgress.NormalizedValue = Ratio(current, max.Value);
    }

    public static void Apply(PanekitQuestChestItemView view, QuestStatus status)
    {
        ArgumentNullException.ThrowIfNull(view);
        // Any other status leaves the look as it is.
        if (status is not (QuestStatus.NotCompleted or QuestStatus.NotCollected or QuestStatus.All)) return;
        var claimable = status == QuestStatus.NotCollected;
        view.btn.Interactable = claimable;
        view.animShake.Enabled = claimable;
        view.tick.SetActive(status == QuestStatus.All);
    }

    /// <summary>Current and maximum over the live complete handlers; no maximum while there are none.</summary>
    public static (float Current, float? Max) CompleteProgress(PanekitQuestController quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var handlers = quest.GetCompleteProgressHandlers();
        if (handlers.Count == 0) return (0, null);
        return (handlers.Sum(h => h.CurrentProgress), handlers.Sum(h => h.MaxProgress));
    }

    public static float Ratio(float current, float max) => max <= 0 ? 1 : Math.Clamp(current / max, 0, 1);

    private static void SetActive(IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var target in objects) target.SetActive(active);
    }
}
