using Engine.Injection;
using Engine.Signals;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Panekit.Scenes.Utils;

/// <summary>Runs, on every screen shown, the hooks whose presenter type has the shown presenter's simple name.</summary>
public sealed class PanekitScreenShowServices : IInitializable, IDisposable
{
    private readonly List<IPanekitScreenShow> _hooks;
    private readonly SignalBus _signalBus;

    public PanekitScreenShowServices(List<IPanekitScreenShow> hooks, SignalBus signalBus)
    {
        _hooks = hooks ?? throw new ArgumentNullException(nameof(hooks));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
    }

    public void Initialize() => _signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);

    public void Dispose() => _signalBus.TryUnsubscribe<ScreenShowSignal>(OnScreenShow);

    public void OnScreenShow(ScreenShowSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var shown = signal.ScreenPresenter.GetType().Name;
        foreach (var hook in _hooks)
        {
            // By simple name on purpose: a game's own presenter of the same name is meant.
            if (hook.ScreenPresenter.Name == shown) hook.OnProcessScreenShow();
        }
    }
}
