using Newtonsoft.Json;

namespace Panekit.Quests.Conditions;

/// <summary>
/// The base of every condition kind: the condition holds the table cell's parameters, its nested progress the
/// stored counter, and the progress's nested handler the live evaluation.
/// </summary>
public abstract class BaseCondition : ICondition
{
    /// <summary>A new progress entry of the kind's own progress class, with default values.</summary>
    public abstract ICondition.IProgress SetupProgress();

    /// <summary>The stored counter of one condition of one quest.</summary>
    public abstract class BaseProgress : ICondition.IProgress
    {
        /// <summary>The kind's own handler class; never stored.</summary>
        [JsonIgnore]
        public abstract Type HandlerType { get; }

        /// <summary>
        /// The live evaluator of one condition with its progress entry. The setters keep the objects as the kind's own
        /// classes, so a condition or progress of another kind fails at once.
        /// </summary>
        public abstract class BaseHandler<TCondition, TProgress> : ICondition.IProgress.IHandler
            where TCondition : class, ICondition
            where TProgress : class, ICondition.IProgress
        {
            protected TCondition Condition { get; private set; } = null!;

            protected TProgress Progress { get; private set; } = null!;

            ICondition ICondition.IProgress.IHandler.Condition
            {
                set => Condition = (TCondition)value;
            }

            ICondition.IProgress ICondition.IProgress.IHandler.Progress
            {
                set => Progress = (TProgress)value;
            }

            public abstract float CurrentProgress { get; }

            public abstract float MaxProgress { get; }

            public virtual void Initialize()
            {
            }

            public virtual void Dispose()
            {
            }
        }
    }
}
