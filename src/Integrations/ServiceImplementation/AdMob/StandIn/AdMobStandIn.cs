using Engine.Runtime;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>What the offline mobile ads SDK's ads share: the run they belong to, the load latency and their look.</summary>
internal static class AdMobStandIn
{
    public const string NetworkName = "AdMob";
    public static readonly Color BoxColor = new(196, 120, 24);
    public static readonly Color CardColor = new(150, 82, 20);

    // A new run drops the loads of the last one.
    private static object _run = new();

    static AdMobStandIn() => EngineRuntime.RegisterStaticReset(() => _run = new object());

    public static DateTime Now => EngineRuntime.Current.Clock.UtcNow;

    /// <summary>Waits the load latency; false when the run ended meanwhile.</summary>
    public static async Task<bool> WaitLatency()
    {
        var run = _run;
        await GameTask.Delay(AdsStandInSettings.Current.LoadLatencySeconds, DelayClock.Realtime);
        return ReferenceEquals(run, _run);
    }

    public static AdFill Fill(AdFormatKind format, string adUnitId) => AdsStandInSettings.Current.FillFor(AdsStandInSettings.AdMobNetwork, format, adUnitId);

    /// <summary>One impression's value in the SDK's unit, micros of a dollar.</summary>
    public static AdValue Paid(AdFormatKind format) => new() { Value = (long)Math.Round(AdsStandInSettings.Current.RevenueUsd(format) * 1_000_000), CurrencyCode = "USD" };
}
