using Engine.Diagnostics;
using Engine.Injection;
using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// Writes each scene load and each screen and popup opened and closed to the log as "flow: ..." lines, so that a
/// run can be read back from player.log.
/// </summary>
public sealed class SceneFlowLog(SignalBus signalBus) : IInitializable, IDisposable
{
    public const string Prefix = "flow: ";

    public void Initialize()
    {
        signalBus.Subscribe<FinishLoadingNewSceneSignal>(OnFinishLoading);
        signalBus.Subscribe<ScreenShowSignal>(OnShow);
        signalBus.Subscribe<ScreenCloseSignal>(OnClose);
    }

    public void Dispose()
    {
        signalBus.TryUnsubscribe<FinishLoadingNewSceneSignal>(OnFinishLoading);
        signalBus.TryUnsubscribe<ScreenShowSignal>(OnShow);
        signalBus.TryUnsubscribe<ScreenCloseSignal>(OnClose);
    }

    private void OnFinishLoading() => EngineLog.Info($"{Prefix}scene loaded {SceneDirector.CurrentSceneName}");

    private void OnShow(ScreenShowSignal signal) => EngineLog.Info($"{Prefix}{Kind(signal.ScreenPresenter)} opened {Id(signal.ScreenPresenter)}");

    private void OnClose(ScreenCloseSignal signal) => EngineLog.Info($"{Prefix}{Kind(signal.ScreenPresenter)} closed {Id(signal.ScreenPresenter)}");

    private static string Kind(IScreenPresenter presenter) => ScreenDescriptors.IsPopup(presenter.GetType()) ? "popup" : "screen";

    private static string Id(IScreenPresenter presenter) => presenter.ScreenId ?? presenter.GetType().Name;
}
