using Engine.Injection;
using Engine.Signals;
using Keelstone.Utilities.UserData;
using Panekit.Models;

namespace Panekit.Services;

/// <summary>The first install date and the session count, which rises once per run when the user data has loaded.</summary>
public sealed class PanekitGameSessionDataController : IPanekitControllerData, IInitializable, IDisposable
{
    private readonly PanekitGameSessionData _gameSessionData;
    private readonly SignalBus _signalBus;

    public PanekitGameSessionDataController(PanekitGameSessionData gameSessionData, SignalBus signalBus)
    {
        _gameSessionData = gameSessionData ?? throw new ArgumentNullException(nameof(gameSessionData));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    public DateTime FirstInstallDate => _gameSessionData.FirstInstallDate;

    /// <summary>0 before the user data has loaded in the first run, 1 after it, and one more in every later run.</summary>
    public int OpenTime => _gameSessionData.OpenTime;

    public void Initialize() => _signalBus.Subscribe<UserDataLoadedSignal>(OnUserDataLoaded);

    public void Dispose() => _signalBus.TryUnsubscribe<UserDataLoadedSignal>(OnUserDataLoaded);

    private void OnUserDataLoaded() => _gameSessionData.OpenTime++;
}
