namespace Integrations.Core.AdsServices.Signals;

/// <summary>Declared and heard, but no service shows this kind of failure through it: it is never fired.</summary>
public sealed class RewardedAdShowFailedSignal : BaseAdsSignal
{
    public RewardedAdShowFailedSignal(string placement) : base(placement)
    {
    }
}
