/*
 * Reacts to screens being shown and queues the daily reward popup when the conditions hold. A
 * ScreenShowSignal leads to HandleScreenShow, which filters the screen, waits for the controller
 * to update the days, checks the feature switch and then asks for the popup. ShowDailyRewardPopup
 * applies the remaining checks unless it is forced. Initialize starts the listening and Dispose
 * ends it.
 */
using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.UIModule.ScreenFlow.Signals;
using Keelstone.UIModule.Utilities.GameQueueAction;
using Panekit.Configs;
using Panekit.Services;
using Panekit.ThirdPartyServices.Notification;

namespace Panekit.Scenes.DailyReward;

/// <summary>
/// Opens the daily reward popup by itself when a home screen (or a screen the settings list) shows and a day is
/// claimable, after letting the controller open the next day. On the first launch it may stay silent for the run.
/// </summary>
public class PanekitDailyRewardService : IInitializable, IDisposable
{
    protected readonly SignalBus signalBus;
    protected readonly IScreenManager screenManager;
    protected readonly PanekitDailyRewardController dailyRewardController;
    protected readonly INotificationService notificationService;
    protected readonly GameQueueActionContext gameQueueActionContext;
    protected readonly PanekitFeatureConfig featureConfig;
    protected readonly PanekitGameSessionDataController gameSessionDataController;
    protected readonly GameFeaturesSetting gameFeaturesSetting;
    /// <summary>
    /// Set to false by the first-launch branch and not set back, so later unforced requests in the
    /// same run stop at once.
    /// </summary>
    protected bool canShowReward = true;

    public PanekitDailyRewardService(SignalBus signalBus, IScreenManager screenManager, PanekitDailyRewardController dailyRewardController,
        INotificationService notificationService, GameQueueActionContext gameQueueActionContext, PanekitFeatureConfig featureConfig,
        PanekitGameSessionDataController gameSessionDataController, GameFeaturesSetting gameFeaturesSetting)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.dailyRewardController = dailyRewardController ?? throw new ArgumentNullException(nameof(dailyRewardController));
        this.notificationService = notificationService ?? throw new ArgumentNullException(nameof(notificationService));
        this.gameQueueActionContext = gameQueueActionContext ?? throw new ArgumentNullException(nameof(gameQueueActionContext));
        this.featureConfig = featureConfig ?? throw new ArgumentNullException(nameof(featureConfig));
        this.gameSessionDataController = gameSessionDataController ?? throw new ArgumentNullException(nameof(gameSessionDataController));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
    }

    /// <summary>False for the rest of the run once a first launch has passed the popup by.</summary>
    public bool CanShowReward => canShowReward;

    private DailyRewardConfig Config => gameFeaturesSetting.DailyRewardConfig;

    public virtual void Initialize() => signalBus.Subscribe<ScreenShowSignal>(OnScreenShow);

    public virtual void Dispose() => signalBus.TryUnsubscribe<ScreenShowSignal>(OnScreenShow);

    /// <summary>
    /// The task completes once the request has been handled, not when the player closes the popup.
    /// The claim callback is the overridable OnClaimDailyRewardFinish.
    /// </summary>
    public virtual Task ShowDailyRewardPopupAsync(bool force = false)
    {
        ShowDailyRewardPopup(OnClaimDailyRewardFinish, force);
        return Task.CompletedTask;
    }

    public virtual void ShowDailyRewardPopup(Action? onClaimReward, bool force)
    {
        // Forcing skips the whole block, including the claimable test, so the popup can be queued
        // with nothing to claim.
        if (!force)
        {
            if (!canShowReward) return;
            // On a silent first launch the callback still runs although nothing was claimed, so a
            // caller that continues from it is not left waiting.
            if (!Config.showOnFirstOpen && IsFirstOpenGame())
            {
                onClaimReward?.Invoke();
                canShowReward = false;
                return;
            }
            if (!dailyRewardController.CanClaimReward) return;
        }
        // Reached just when the popup is about to be queued, so a skipped request leaves the
        // notification untouched.
        notificationService.SetupCustomNotification(Config.notificationId);
        // Goes through the action queue rather than opening the popup directly, so it takes its
        // turn among other queued actions.
        gameQueueActionContext.AddScreenToQueueAction<PanekitDailyRewardPopupPresenter, PanekitDailyRewardPopupModel>(
            new PanekitDailyRewardPopupModel { OnClaimFinish = onClaimReward });
    }

    /// <summary>
    /// The count must already include the current launch: 1 means first, while 0 or 2 do not.
    /// </summary>
    public virtual bool IsFirstOpenGame() => gameSessionDataController.OpenTime == 1;

    public virtual bool IsScreenCanShowDailyReward(IScreenPresenter screenPresenter)
    {
        ArgumentNullException.ThrowIfNull(screenPresenter);
        // The custom list replaces the home screen test, so a home screen must be listed too if it
        // should trigger. Names are compared without namespace, and renaming a presenter class
        // breaks its entry in the settings.
        return Config.isCustomScreenTrigger
            ? Config.screenTriggerIds.Contains(screenPresenter.GetType().Name)
            : PanekitHomeScreens.IsHomeScreen(screenPresenter);
    }

    public virtual void OnClaimDailyRewardFinish()
    {
    }

    private void OnScreenShow(ScreenShowSignal signal) => HandleScreenShow(signal.ScreenPresenter).Forget();

    private async Task HandleScreenShow(IScreenPresenter presenter)
    {
        if (!IsScreenCanShowDailyReward(presenter)) return;
        // Awaited before the popup is requested, because CanClaimReward is read there and must
        // reflect a day opened just now. It runs even when the feature switch is off.
        await dailyRewardController.CheckRewardStatus();
        if (featureConfig.IsDailyRewardEnable) await ShowDailyRewardPopupAsync();
    }
}
