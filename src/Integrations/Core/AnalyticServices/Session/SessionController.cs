using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.Utilities.Utils;
using Integrations.Core.AnalyticServices.Events;

namespace Integrations.Core.AnalyticServices.Session;

/// <summary>
/// Produces the session events: a session start with a fresh id on the first frame, a heartbeat every 30 s of real
/// time, focus out and in, and a new session when focus comes back after more than ten minutes.
/// </summary>
public class SessionController : Component
{
    public const float HeartbeatInterval = 30.0f;
    public const double SessionTimeout = 600000;

    private IAnalyticServices? _analyticServices;
    private DeviceInfo? _deviceInfo;
    private double _focusOutTime = double.NaN;
    private CancellationTokenSource? _heartbeat;

    /// <summary>The current session's id: a GUID as 32 lower-case hex digits; empty before the first session.</summary>
    public string SessionId { get; private set; } = string.Empty;

    [Inject]
    public void Init(IAnalyticServices analyticServices, DeviceInfo deviceInfo)
    {
        _analyticServices = analyticServices;
        _deviceInfo = deviceInfo;
    }

    protected override void Start() => StartNewSession();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            _focusOutTime = TimeUtils.LocalMilliSeconds;
            Services.Track(new FocusOut());
            return;
        }
        if (double.IsNaN(_focusOutTime)) return;
        var away = TimeUtils.LocalMilliSeconds - _focusOutTime;
        _focusOutTime = double.NaN;
        // A clock that went back cannot tell how long the player was away: treat it as a new session.
        if (away > SessionTimeout || away < 0) StartNewSession();
        else Services.Track(new FocusIn());
    }

    protected override void OnDestroy() => StopHeartbeat();

    private IAnalyticServices Services => _analyticServices ?? throw new InvalidOperationException($"{nameof(SessionController)} was never given its services ({nameof(Init)}).");

    private void StartNewSession()
    {
        var deviceInfo = _deviceInfo ?? throw new InvalidOperationException($"{nameof(SessionController)} was never given its device info ({nameof(Init)}).");
        SessionId = Guid.NewGuid().ToString("N");
        Services.Track(new SessionStarted { InstallId = deviceInfo.InstallId, FirstLaunch = deviceInfo.IsFirstLaunch });
        StopHeartbeat();
        _heartbeat = new CancellationTokenSource();
        RunHeartbeat(_heartbeat.Token).Forget();
    }

    private void StopHeartbeat()
    {
        _heartbeat?.Cancel();
        _heartbeat?.Dispose();
        _heartbeat = null;
    }

    private async Task RunHeartbeat(CancellationToken cancellation)
    {
        try
        {
            while (!cancellation.IsCancellationRequested)
            {
                await GameTask.Delay(HeartbeatInterval, DelayClock.Realtime, cancellation);
                Services.Track(new Heartbeat());
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
        }
    }
}
