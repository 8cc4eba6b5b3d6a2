namespace Integrations.ServiceImplementation.AdjustAnalyticTracker;

/// <summary>Where the attribution back end files what it receives: test data or live data.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
