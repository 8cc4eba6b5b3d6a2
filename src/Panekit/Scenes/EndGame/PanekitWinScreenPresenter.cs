/*
 * Runs the first-style win screen from a model with an item's progress before and after the level
 * and a star count. BindData starts the progress rise, the sound and the glow without waiting,
 * then awaits the star row. RiseProgress loads the item's picture if that display is on, then
 * moves text, picture and bar together in one tween sequence. The item's status is written through
 * the inventory controller: in progress straight away, or owned when the sequence completes.
 * Dispose stops the glow.
 */
using System.Globalization;
using Engine.Injection;
using Engine.Rendering;
using Engine.Signals;
using Engine.Tasks;
using Engine.Tweening;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Microsoft.Xna.Framework;
using Panekit.Models;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.EndGame;

/// <summary>
/// The win screen: the win sound, an item's unlock progress rising from its value before the level to its value
/// after (the item is owned once the rise ends at 1 or more, in progress otherwise), a turning glow and the star
/// row. Home, replay and next all open the simple home screen; a game overrides them.
/// </summary>
[ScreenInfo(nameof(PanekitWinScreenView))]
public class PanekitWinScreenPresenter : PanekitBaseScreenPresenter<PanekitWinScreenView, PanekitWinScreenModel>
{
    /// <summary>Seconds of each progress display's rise.</summary>
    public const float ProgressSeconds = 0.5f;

    protected readonly IScreenManager screenManager;
    protected readonly IGameAssets gameAssets;
    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly PanekitSoundServices soundServices;
    protected readonly PanekitAdServiceWrapper adServiceWrapper;
    protected readonly DiContainer diContainer;
    /// <summary>
    /// Kept because the glow loops without end and has to be killed by hand, on closing and before
    /// a new one starts.
    /// </summary>
    private Tween? _glowTween;

    public PanekitWinScreenPresenter(SignalBus signalBus, ILogService logService, IScreenManager screenManager, IGameAssets gameAssets,
        PanekitInventoryDataController inventoryDataController, PanekitSoundServices soundServices, PanekitAdServiceWrapper adServiceWrapper,
        DiContainer diContainer)
        : base(signalBus, logService)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
        this.adServiceWrapper = adServiceWrapper ?? throw new ArgumentNullException(nameof(adServiceWrapper));
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
    }

    /// <summary>The model last opened with.</summary>
    public PanekitWinScreenModel? CurrentModel => Model;

    /// <summary>Completes when the star row has started its last star (at once without stars).</summary>
    public override async Task BindData(PanekitWinScreenModel screenModel)
    {
        ArgumentNullException.ThrowIfNull(screenModel);
        View.btnAds.BindData(AdPlacement);
        // Passes only the two values; RiseProgress takes the item id from Model.
        ItemUnlockProgress(screenModel.ItemUnlockLastValue, screenModel.ItemUnlockNewValue);
        soundServices.PlaySoundWin();
        if (View.useLightGlow && View.imgLightGlow != null)
        {
            // Binding again would otherwise leave two endless tweens turning the same transform.
            _glowTween?.Kill();
            // FastBeyond360 makes the tween go through the full 360 degrees, where a shortest-path
            // rotation would see no difference between start and end. With Yoyo it turns for 5
            // seconds one way, then 5 seconds back.
            _glowTween = View.imgLightGlow.Transform.DoRotate(new Vector3(0, 0, -360), 5f, RotateMode.FastBeyond360)
                .SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        }
        // Awaited last, so the sound, the rise and the glow are already running while the stars
        // appear.
        if (View.useStarRate && View.starRateView != null) await View.starRateView.SetStarRate(screenModel.StarRate);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Only the button depends on the view still existing; the glow is killed below in either
        // case.
        if (ViewExists) View.btnAds.Dispose();
        _glowTween?.Kill();
        _glowTween = null;
    }

    /// <summary>Starts the rise of every display that is on, without waiting.</summary>
    public void ItemUnlockProgress(float lastValue, float newValue) => RiseProgress(lastValue, newValue).Forget();

    /// <summary>
    /// Used both to bind the button and to request the ad on a click, so one override changes both.
    /// </summary>
    protected virtual string AdPlacement => "x2_reward";

    protected override void OnViewReady()
    {
        base.OnViewReady();
        View.btnAds.OnViewReady(adServiceWrapper);
        View.btnHome?.OnClick.AddListener(OnClickHome);
        View.btnReplay?.OnClick.AddListener(OnClickReplay);
        View.btnNext?.OnClick.AddListener(OnClickNext);
        View.btnAds.OnClick.AddListener(OnClickAds);
        // The counter is a scene component the container does not build: without injection it shows no balance.
        if (View.currencyView != null) diContainer.Inject(View.currencyView);
    }

    protected virtual void OnClickHome() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();

    protected virtual void OnClickReplay() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();

    protected virtual void OnClickNext() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();

    protected virtual void OnClickAds() => adServiceWrapper.ShowRewardedAd(AdPlacement, () => { });

    /// <summary>
    /// Runs when the rise completes for a new value of 1 or more, and reads the item id from Model
    /// at that moment; without a model nothing is written.
    /// </summary>
    protected virtual void OnItemUnlock()
    {
        if (Model is { } model) inventoryDataController.UpdateStatusItemData(model.ItemId, PanekitItemData.Status.Owned);
    }

    /// <summary>
    /// Rounds to whole percents and does not clamp: 0.333 gives "33%" and 1.2 gives "120%". The
    /// invariant culture keeps the format the same on every machine.
    /// </summary>
    private static string Percent(float value) => string.Format(CultureInfo.InvariantCulture, "{0:N0}%", value * 100);

    private async Task RiseProgress(float lastValue, float newValue)
    {
        // Taken before the load below, so the rest of the method works on the view and item it
        // started with.
        var view = View;
        var itemId = Model?.ItemId ?? string.Empty;
        Sprite? sprite = null;
        // Worked out once, because it decides both whether a sprite is loaded and whether the
        // picture joins the sequence.
        var image = view.useItemUnlockProgressImage && view.imgItemUnlockProgress != null;
        if (image)
        {
            // The load comes first, so the whole rise is one sequence built at once.
            var record = inventoryDataController.GetItemData(itemId);
            var row = record.ItemBlueprintRecord ?? throw new InvalidOperationException($"The item {itemId} has no item row attached.");
            sprite = await gameAssets.LoadAssetAsync<Sprite>(row.ImageAddress);
            // The screen may close while the sprite loads. Stopping here keeps the tweens off a
            // view that is gone, and leaves the item's status unwritten.
            if (!ViewExists) return;
        }

        // Every display is joined, not appended, so they all start together and the whole rise
        // lasts ProgressSeconds. From 0.2 to 0.6, each stands at 0.4 after 0.25 seconds.
        var sequence = Tweens.Sequence();
        if (view.useItemUnlockProgressText && view.txtItemUnlockProgress is { } text)
        {
            text.Text = Percent(lastValue);
            // The label holds only text, so this captured variable keeps the number that the tween
            // reads and writes.
            var shown = lastValue;
            _ = sequence.Join(Tweens.To(() => shown, v =>
            {
                shown = v;
                text.Text = Percent(v);
            }, newValue, ProgressSeconds).SetEase(Ease.Linear));
        }
        if (image)
        {
            var fill = view.imgItemUnlockProgress!;
            fill.Sprite = sprite;
            if (view.imgItemUnlockProgressBackground != null) view.imgItemUnlockProgressBackground.Sprite = sprite;
            // Set before the tween is created, so the picture starts at the old progress and not
            // at whatever the layout left.
            fill.FillAmount = lastValue;
            _ = sequence.Join(fill.DoFillAmount(newValue, ProgressSeconds).SetEase(Ease.Linear));
        }
        if (view.useItemUnlockProgressSlider && view.sliderItemUnlockProgress is { } slider)
        {
            // Sets the starting value without raising the slider's change event.
            slider.SetValueWithoutNotify(lastValue);
            _ = sequence.Join(slider.DoValue(newValue, ProgressSeconds).SetEase(Ease.Linear));
        }
        // Below 1 the status is written at once, without waiting for the rise; from 1 up it waits
        // for the end. So 0.2 to 0.6 records in progress immediately, and 0.6 to 1 records owned
        // after the half second.
        if (newValue < 1) inventoryDataController.UpdateStatusItemData(itemId, PanekitItemData.Status.InProgress);
        else _ = sequence.OnComplete(OnItemUnlock);
    }
}
