namespace Vornic.Zestrel.Runtime.EventExecutor;

/// <summary>
/// The one way the editor changes the sandbox: callers hand a command key and its record to
/// <see cref="ExecuteEvent"/>. The key map is built once, when the scene's container makes the dispatcher, so two
/// commands under one key stop the scene's start with both named instead of failing every later dispatch.
/// </summary>
public sealed class EventExecutorManager
{
    private readonly List<IEventExecutor> listEvent;
    private readonly Dictionary<string, IEventExecutor> dictionaryEvent;

    public EventExecutorManager(List<IEventExecutor> listEvent)
    {
        this.listEvent = listEvent ?? throw new ArgumentNullException(nameof(listEvent));
        dictionaryEvent = new Dictionary<string, IEventExecutor>(StringComparer.Ordinal);
        foreach (var executor in listEvent)
        {
            ArgumentNullException.ThrowIfNull(executor, nameof(listEvent));
            if (dictionaryEvent.TryGetValue(executor.EventKey, out var first))
            {
                throw new InvalidOperationException(
                    $"The editor commands {first.GetType().FullName} and {executor.GetType().FullName} share the key \"{executor.EventKey}\".");
            }
            dictionaryEvent.Add(executor.EventKey, executor);
        }
    }

    /// <summary>Every command of the scene, in binding order.</summary>
    public IReadOnlyList<IEventExecutor> ListEvent => listEvent;

    /// <summary>Each command under its key.</summary>
    public IReadOnlyDictionary<string, IEventExecutor> DictionaryEvent => dictionaryEvent;

    /// <summary>Runs the command of <paramref name="eventKey"/> with <paramref name="eventModel"/>; an unknown key does nothing.</summary>
    public void ExecuteEvent(string eventKey, EventModel? eventModel)
    {
        if (eventKey is null || !dictionaryEvent.TryGetValue(eventKey, out var executor)) return;
        executor.Execute(eventModel);
    }
}
