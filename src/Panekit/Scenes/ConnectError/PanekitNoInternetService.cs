using Engine.Injection;
using Engine.Net;
using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Panekit.Configs;
using Panekit.Services;

namespace Panekit.Scenes.ConnectError;

/// <summary>
/// Checks connectivity every <c>CheckInterval</c> seconds once the game has had enough launches, enough time has
/// passed since start-up and the screen shown allows it, and opens the connection-error popup after
/// <c>ContinuesFailToShow</c> failures in a row. Without custom triggers, every screen but that popup allows it.
/// </summary>
public class PanekitNoInternetService : IInitializable, IDisposable
{
    protected readonly SignalBus signalBus;
    protected readonly GameFeaturesSetting gameFeaturesSetting;
    protected readonly IScreenManager screenManager;
    protected readonly PanekitGameSessionDataController gameSessionDataController;
    protected bool isScreenValid;
    protected int continuousNoInternetChecked;

    private readonly INetworkReachability _reachability;
    private readonly CancellationTokenSource _life = new();

    /// <param name="reachability">The platform's connectivity; the system's when none is given.</param>
    public PanekitNoInternetService(SignalBus signalBus, GameFeaturesSetting gameFeaturesSetting, IScreenManager screenManager,
        PanekitGameSessionDataController gameSessionDataController, INetworkReachability? reachability = null)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.gameSessionDataController = gameSessionDataController ?? throw new ArgumentNullException(nameof(gameSessionDataController));
        _reachability = reachability ?? new SystemNetworkReachability();
    }

    /// <summary>The failed checks in a row so far.</summary>
    public int ContinuousNoInternetChecked => continuousNoInternetChecked;

    public bool IsScreenValid => isScreenValid;

    private NoInternetConfig Config => gameFeaturesSetting.NoInternetConfig;

    public virtual void Initialize()
    {
        signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);
        CheckLoop(_life.Token).Forget();
    }

    /// <summary>Ends the check loop with the container.</summary>
    public virtual void Dispose()
    {
        signalBus.TryUnsubscribe<ScreenShowSignal>(OnScreenShow);
        if (_life.IsCancellationRequested) return;
        _life.Cancel();
        _life.Dispose();
    }

    /// <summary>One check, when checks are allowed now.</summary>
    public virtual void Check()
    {
        if (gameSessionDataController.OpenTime < Config.SessionToShow) return;
        if (EngineRuntime.Current.Clock.RealtimeSinceStartup <= Config.DelayToCheck || !isScreenValid) return;
        if (_reachability.IsReachable)
        {
            continuousNoInternetChecked = 0;
            return;
        }
        if (++continuousNoInternetChecked < Config.ContinuesFailToShow) return;
        continuousNoInternetChecked = 0;
        screenManager.OpenScreen<PanekitConnectErrorPresenter>().Forget();
    }

    protected virtual void OnScreenShow(ScreenShowSignal signal)
    {
        var name = signal.ScreenPresenter.GetType().Name;
        isScreenValid = Config.isCustomScreenTrigger ? Config.screenTriggerIds.Contains(name) : name != nameof(PanekitConnectErrorPresenter);
    }

    private async Task CheckLoop(CancellationToken life)
    {
        try
        {
            while (!life.IsCancellationRequested)
            {
                Check();
                await GameTask.Delay(Config.CheckInterval, DelayClock.Unscaled, life);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
