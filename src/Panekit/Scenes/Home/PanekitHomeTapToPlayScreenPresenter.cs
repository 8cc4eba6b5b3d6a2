using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Gameplay;
using Panekit.Scenes.NewCollection;
using Panekit.Scenes.Utils;
using Panekit.Services;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.Home;

/// <summary>
/// The tap-to-play home screen: a tap plays (the meta-game gameplay screen), the shop button opens the collection
/// shop. It opens its own view as soon as that is ready, so a manual registration alone shows it.
/// </summary>
[ScreenInfo(nameof(PanekitHomeTapToPlayScreenView))]
public class PanekitHomeTapToPlayScreenPresenter : PanekitBaseScreenPresenter<PanekitHomeTapToPlayScreenView>
{
    protected readonly IScreenManager screenManager;
    protected readonly DiContainer diContainer;
    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly PanekitSoundServices soundServices;

    public PanekitHomeTapToPlayScreenPresenter(SignalBus signalBus, IScreenManager screenManager, DiContainer diContainer,
        PanekitInventoryDataController inventoryDataController, PanekitSoundServices soundServices) : base(signalBus)
    {
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.soundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    public override Task BindData() => Task.CompletedTask;

    protected override void OnViewReady() => ReadyAsync().Forget();

    protected virtual void OnClickShopButton() => screenManager.OpenScreen<PanekitNewCollectionScreenPresenter>().Forget();

    protected virtual void OnClickTapToPlayButton() => screenManager.OpenScreen<PanekitGameplayScreenPresenter>().Forget();

    private async Task ReadyAsync()
    {
        base.OnViewReady();
        // The counter is a scene component the container does not build: without injection it shows no balance.
        diContainer.Inject(View.CoinText);
        await OpenViewAsync();
        View.TaptoplayButton.OnClick.AddListener(OnClickTapToPlayButton);
        View.ShopButton.OnClick.AddListener(OnClickShopButton);
        diContainer.Inject(View.SettingButtonView);
    }
}
