using Keelstone.Utilities.UserData;
using Panekit.Blueprints;

namespace Panekit.Quests;

/// <summary>The stored progress of every quest, by quest id. The controllers change the very entries held here.</summary>
public sealed class PanekitQuestProgress : ILocalData
{
    public Dictionary<string, Quest> Storage = new(StringComparer.Ordinal);

    void ILocalData.Init()
    {
    }

    /// <summary>One quest's flags and one progress entry per condition of each of its row's lists, in list order.</summary>
    public sealed class Quest
    {
        /// <summary>The empty entry the JSON reader fills.</summary>
        public Quest()
        {
        }

        /// <summary>Fresh progress for <paramref name="record"/>: started without start conditions, shown without show conditions.</summary>
        public Quest(QuestRecord record)
        {
            ArgumentNullException.ThrowIfNull(record);
            StartProgress.AddRange(record.StartConditions.Select(c => c.SetupProgress()));
            ShowProgress.AddRange(record.ShowConditions.Select(c => c.SetupProgress()));
            CompleteProgress.AddRange(record.CompleteConditions.Select(c => c.SetupProgress()));
            ResetProgress.AddRange(record.ResetConditions.Select(c => c.SetupProgress()));
            if (record.StartConditions.Count == 0) Status |= QuestStatus.Started;
            if (record.ShowConditions.Count == 0) Status |= QuestStatus.Shown;
        }

        public QuestStatus Status { get; set; }

        public List<ICondition.IProgress> StartProgress { get; } = new();

        public List<ICondition.IProgress> ShowProgress { get; } = new();

        public List<ICondition.IProgress> CompleteProgress { get; } = new();

        public List<ICondition.IProgress> ResetProgress { get; } = new();

        /// <summary>
        /// Whether every list still has one entry of the right progress class per condition of the row; a table update
        /// that adds, removes or changes conditions makes stored progress that no longer fits.
        /// </summary>
        public bool Fits(QuestRecord record)
        {
            ArgumentNullException.ThrowIfNull(record);
            return Fits(StartProgress, record.StartConditions) && Fits(ShowProgress, record.ShowConditions)
                && Fits(CompleteProgress, record.CompleteConditions) && Fits(ResetProgress, record.ResetConditions);
        }

        private static bool Fits(List<ICondition.IProgress> progress, List<ICondition> conditions)
        {
            if (progress.Count != conditions.Count) return false;
            for (var i = 0; i < progress.Count; i++)
            {
                if (progress[i]?.GetType() != conditions[i].SetupProgress().GetType()) return false;
            }
            return true;
        }
    }
}
