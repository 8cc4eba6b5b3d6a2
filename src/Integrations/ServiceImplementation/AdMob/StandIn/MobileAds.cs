using Engine.Runtime;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>The offline mobile ads SDK's start. Ads load with or without it, as the SDK starts itself when needed.</summary>
public static class MobileAds
{
    private static State _state = new();

    static MobileAds() => EngineRuntime.RegisterStaticReset(() => _state = new State());

    /// <summary>Whether ad events come on the main thread; the offline SDK raises them there either way.</summary>
    public static bool RaiseAdEventsOnMainThread { get; set; }

    public static bool IsInitialized => _state.Status != null;

    /// <summary>Starts the SDK; <paramref name="initCompleteAction"/> runs once it has, also when it had started before.</summary>
    public static void Initialize(Action<InitializationStatus>? initCompleteAction)
    {
        var state = _state;
        if (state.Status is { } done)
        {
            initCompleteAction?.Invoke(done);
            return;
        }
        state.Waiting.Add(initCompleteAction);
        if (state.Waiting.Count == 1) Start(state).Forget();
    }

    private static async Task Start(State state)
    {
        await GameTask.Delay(AdsStandInSettings.Current.InitSeconds, DelayClock.Realtime);
        if (!ReferenceEquals(state, _state)) return;
        state.Status = new InitializationStatus(new Dictionary<string, string> { ["standin"] = "ready" });
        foreach (var action in state.Waiting.ToArray()) action?.Invoke(state.Status);
        state.Waiting.Clear();
    }

    private sealed class State
    {
        public readonly List<Action<InitializationStatus>?> Waiting = new();
        public InitializationStatus? Status;
    }
}

/// <summary>The adapters' states once the SDK has started.</summary>
public sealed record InitializationStatus(IReadOnlyDictionary<string, string> AdapterStates);
