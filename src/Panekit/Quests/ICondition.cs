namespace Panekit.Quests;

/// <summary>One condition of a quest list; its counter lives in a persisted progress entry of its own class.</summary>
public interface ICondition
{
    /// <summary>A new, empty progress entry of this condition's progress class.</summary>
    IProgress SetupProgress();

    /// <summary>The per-quest, persisted counter of one condition.</summary>
    public interface IProgress
    {
        /// <summary>The handler class that evaluates the entry; never stored.</summary>
        Type HandlerType { get; }

        /// <summary>The live evaluator of one condition with its progress entry, created by the container.</summary>
        public interface IHandler : IDisposable
        {
            ICondition Condition { set; }

            IProgress Progress { set; }

            float CurrentProgress { get; }

            float MaxProgress { get; }

            void Initialize();
        }
    }
}
