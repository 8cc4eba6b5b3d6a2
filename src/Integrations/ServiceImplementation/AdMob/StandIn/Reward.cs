namespace Integrations.ServiceImplementation.AdMob.StandIn;

/// <summary>The reward a rewarded ad granted.</summary>
public sealed record Reward(string Type, double Amount);
