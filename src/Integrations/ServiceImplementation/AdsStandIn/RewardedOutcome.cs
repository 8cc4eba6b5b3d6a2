namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>When an offline rewarded ad grants its reward.</summary>
public enum RewardedOutcome
{
    /// <summary>When its countdown ends on screen; closed earlier, it is skipped.</summary>
    Countdown,

    /// <summary>Always, even when closed early.</summary>
    Completed,

    /// <summary>Never.</summary>
    Skipped,
}
