using Engine.Signals;

namespace Vornic.Zestrel.Scenarios;

/// <summary>Signal waits the sample scenarios share.</summary>
internal static class ScenarioSignals
{
    /// <summary>The next <typeparamref name="T"/> fired on <paramref name="bus"/>; the listener leaves once it has heard it.</summary>
    public static Task<T> Next<T>(SignalBus bus)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Heard(T signal)
        {
            bus.TryUnsubscribe<T>(Heard);
            done.TrySetResult(signal);
        }
        bus.Subscribe<T>(Heard);
        return done.Task;
    }
}
