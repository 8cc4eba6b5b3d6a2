namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The selected element's item id and the dispatcher the activation runs its kind's command through.</summary>
public sealed class ActiveEventModel : EventModel
{
    public string IGEId = string.Empty;
    public EventExecutorManager? EventExecutorManager;
}
