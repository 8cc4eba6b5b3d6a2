using Engine.Injection;

namespace Keelstone.UIModule.Utilities.GameQueueAction;

/// <summary>
/// An action of the deferred queue: it runs at its <see cref="location"/> (a screen id, or "" for no screen) once
/// none of <see cref="dependActions"/> is still queued or running. Two actions with the same <see cref="actionId"/>
/// are the same action for the queue. Pools spawn it with (pool, action id, location).
/// </summary>
public interface IGameQueueAction : IDisposable, IPoolable<IMemoryPool, string, string>
{
    string actionId { get; }

    /// <summary>Ids of the actions that must be done first; none or empty means none.</summary>
    string[]? dependActions { get; }

    string location { get; }

    /// <summary>A value carried for the action (a popup's model).</summary>
    object? state { get; }

    /// <summary>Seconds from <see cref="Execute"/> to the start; 0 or less starts at once.</summary>
    float delay { get; }

    /// <summary>True from <see cref="Execute"/> until the action is disposed.</summary>
    bool isExecuting { get; }

    /// <summary>Raised by <see cref="Execute"/>.</summary>
    event Action<IGameQueueAction> OnExecute;

    /// <summary>Raised when the action starts its work (after its delay).</summary>
    event Action<IGameQueueAction> OnStart;

    /// <summary>Raised by <see cref="Complete"/>.</summary>
    event Action<IGameQueueAction> OnComplete;

    /// <summary>Starts the action: its delay, then its work.</summary>
    void Execute();

    /// <summary>Ends the action: raises <see cref="OnComplete"/>, then disposes it.</summary>
    void Complete();

    IGameQueueAction SetState(object? state);

    IGameQueueAction SetDelay(float time);

    IGameQueueAction SetDependActions(params string[] dependActions);
}
