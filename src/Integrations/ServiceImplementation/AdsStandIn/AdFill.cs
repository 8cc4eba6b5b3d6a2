namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>What an offline network does with a request for an ad.</summary>
public enum AdFill
{
    /// <summary>The ad loads and shows.</summary>
    Fill,

    /// <summary>The load fails with "No fill".</summary>
    Fail,

    /// <summary>The ad loads but fails when asked to show.</summary>
    DisplayFail,
}
