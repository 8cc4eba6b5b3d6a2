namespace Integrations.ServiceImplementation.ApplovinAds.StandIn;

/// <summary>The reward a rewarded ad granted.</summary>
public sealed record MaxReward(string Label, int Amount);
