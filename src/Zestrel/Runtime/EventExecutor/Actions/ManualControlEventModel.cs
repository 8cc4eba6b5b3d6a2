namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The dispatcher manual control runs camera follow through.</summary>
public sealed class ManualControlEventModel(EventExecutorManager? eventExecutorManager) : EventModel
{
    public EventExecutorManager? EventExecutorManager = eventExecutorManager;
}
