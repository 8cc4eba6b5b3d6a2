namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The dispatcher the clearing runs the drop and the unfreeze through.</summary>
public sealed class ClearActionEventModel(EventExecutorManager? eventExecutorManager) : EventModel
{
    public EventExecutorManager? EventExecutorManager = eventExecutorManager;
}
