namespace Integrations.ServiceImplementation.AdjustAnalyticTracker;

/// <summary>How the attribution back end is started.</summary>
public sealed class AdjustConfig
{
    public AdjustConfig(string appToken, AdjustEnvironment environment)
    {
        AppToken = appToken;
        Environment = environment;
    }

    public string AppToken { get; }

    public AdjustEnvironment Environment { get; }

    /// <summary>Keep sending while the application is in the background.</summary>
    public bool SendInBackground { get; set; }
}
