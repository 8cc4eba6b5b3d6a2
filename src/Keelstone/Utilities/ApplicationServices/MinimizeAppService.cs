using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// Turns the host's pause, resume and quit into signals, saves every record on pause and on quit, and reports how
/// long the application stayed in the background. Bound by <see cref="ApplicationServiceInstaller"/>.
/// </summary>
public sealed class MinimizeAppService : Component
{
    private readonly ApplicationPauseSignal _pauseSignal = new();
    private readonly ApplicationQuitSignal _quitSignal = new();
    private readonly UpdateTimeAfterFocusSignal _timeSignal = new();

    [Inject] private SignalBus _signalBus = null!;
    [Inject] private IHandleUserDataServices _userDataServices = null!;
    [Inject] private ILogService _logService = null!;

    // Real time since start-up, not the wall clock: a clock or time-zone change while away must not bend the duration.
    private double _timeBeforeAppPause;

    protected override void Awake() => _timeBeforeAppPause = Now;

    protected override void OnApplicationPause(bool paused)
    {
        _pauseSignal.PauseStatus = paused;
        _signalBus.Fire(_pauseSignal);
        var now = Now;
        if (paused)
        {
            _timeBeforeAppPause = now;
            // The preference-store back end has set and flushed every record before this returns.
            SaveAll().Forget();
            return;
        }
        _timeSignal.MinimizeTime = Math.Max(0, now - _timeBeforeAppPause);
        _signalBus.Fire(_timeSignal);
    }

    protected override void OnApplicationQuit()
    {
        _signalBus.Fire(_quitSignal);
        SaveAll().Forget();
    }

    // A refused disk is an expected failure here: one error line, and the store keeps its last good file.
    private async Task SaveAll()
    {
        try
        {
            await _userDataServices.SaveAll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _logService.Error("Could not save the player's data: " + e.Message);
        }
    }

    private double Now => SceneObject.Runtime.Clock.RealtimeSinceStartup;
}
