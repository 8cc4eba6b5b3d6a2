namespace Integrations.Core.AdsServices.Signals;

/// <summary>A load failed; <see cref="Message"/> is the network's error message.</summary>
public sealed class RewardedAdLoadFailedSignal : BaseAdsSignal
{
    public RewardedAdLoadFailedSignal(string placement, string message) : base(placement) => Message = message;

    public string Message { get; }
}
