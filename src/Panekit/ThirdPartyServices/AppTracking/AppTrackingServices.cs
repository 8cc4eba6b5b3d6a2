using Engine.Injection;
using Engine.Tasks;
using Panekit.Configs;

namespace Panekit.ThirdPartyServices.AppTracking;

/// <summary>
/// Asks for the platform's tracking consent shortly after start when the game-feature settings ask for it. This
/// platform has no such consent, so the request completes at once without asking anything.
/// </summary>
public sealed class AppTrackingServices : IInitializable
{
    private readonly GameFeaturesSetting gameFeaturesSetting;

    public AppTrackingServices(GameFeaturesSetting gameFeaturesSetting)
    {
        this.gameFeaturesSetting = gameFeaturesSetting;
    }

    /// <summary>Milliseconds of game time between start-up and the request.</summary>
    public int DelayRequestTrackingMillisecond { get; set; } = 100;


    public void Initialize() => RequestAfterDelay().Forget();

    public Task RequestTracking() => Task.CompletedTask;

    public bool IsRequestTrackingComplete() => true;

    private async Task RequestAfterDelay()
    {
        await GameTask.Delay(DelayRequestTrackingMillisecond / 1000.0, DelayClock.Scaled);
        if (gameFeaturesSetting.autoRequestATT) await RequestTracking();
    }
}
