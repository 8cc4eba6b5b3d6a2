/*
 * Listens for screen-show signals from Initialize until Dispose and asks IsQualifying, for each
 * one, whether the shown presenter should bring up the rating popup. The session count and the
 * rate settings are read afresh at each signal, so no decision is kept between screens. Subclasses
 * can replace the test or the subscription steps, while the handler that joins them is private.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Panekit.Configs;
using Panekit.Services;

namespace Panekit.Scenes.RateGame;

/// <summary>
/// Opens the rate popup on every showing of a qualifying screen (a home screen, or one the settings list) once the
/// game has had enough launches. Nothing records that the player has rated.
/// </summary>
public class PanekitRateUsService : IInitializable, IDisposable
{
    protected readonly SignalBus signalBus;
    protected readonly GameFeaturesSetting gameFeaturesSetting;
    protected readonly PanekitGameSessionDataController gameSessionDataController;
    protected readonly IScreenManager screenManager;

    public PanekitRateUsService(SignalBus signalBus, GameFeaturesSetting gameFeaturesSetting, PanekitGameSessionDataController gameSessionDataController,
        IScreenManager screenManager)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        this.gameSessionDataController = gameSessionDataController ?? throw new ArgumentNullException(nameof(gameSessionDataController));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
    }

    private RateUsConfig Config => gameFeaturesSetting.RateUsConfig;

    public virtual void Initialize() => signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);

    public virtual void Dispose() => signalBus.TryUnsubscribe<ScreenShowSignal>(OnScreenShow);

    public virtual bool IsQualifying(IScreenPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        // The threshold itself counts: with SessionToShow at 3, an OpenTime of 2 stops here and an
        // OpenTime of 3 goes on.
        if (gameSessionDataController.OpenTime < Config.SessionToShow) return false;
        // The two rules exclude each other: with the custom trigger on, a home screen qualifies
        // only if it is listed. Ids are compared with the runtime type's short name, without its
        // namespace, so renaming a presenter class means changing the configured id too.
        return Config.isCustomScreenTrigger ? Config.screenTriggerIds.Contains(presenter.GetType().Name) : PanekitHomeScreens.IsHomeScreen(presenter);
    }

    private void OnScreenShow(ScreenShowSignal signal) => OpenWhenQualifying(signal.ScreenPresenter).Forget();

    /// <summary>
    /// Being async, this puts an exception from the test, such as the one for a null presenter,
    /// into the task instead of throwing it into the signal's dispatch.
    /// </summary>
    private async Task OpenWhenQualifying(IScreenPresenter presenter)
    {
        if (IsQualifying(presenter)) await screenManager.OpenScreen<PanekitRateGameScreenPresenter>();
    }
}
