using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Configs;
using Panekit.Scenes.Utils;

namespace Panekit.Scenes.Home;

/// <summary>
/// The simple home screen. Its buttons end in empty hooks for a game to fill. With the manual-home switch on it
/// opens its own view as soon as that is ready, so a manual registration alone shows it.
/// </summary>
[ScreenInfo(nameof(PanekitHomeSimpleScreenView))]
public class PanekitHomeSimpleScreenPresenter : PanekitBaseScreenPresenter<PanekitHomeSimpleScreenView>
{
    protected readonly DiContainer diContainer;
    protected readonly IScreenManager screenManager;
    protected readonly GameFeaturesSetting gameFeaturesSetting;

    public PanekitHomeSimpleScreenPresenter(SignalBus signalBus, DiContainer diContainer, IScreenManager screenManager,
        GameFeaturesSetting gameFeaturesSetting) : base(signalBus)
    {
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
    }

    public override Task BindData() => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        if (gameFeaturesSetting.enableInitHomeScreenManually) OpenViewAsync().Forget();
        diContainer.Inject(View.SettingButtonView);
        View.PlayButton.OnClick.AddListener(OnClickPlay);
        View.LevelButton?.OnClick.AddListener(OnClickLevel);
        View.ShopButton?.OnClick.AddListener(OnClickShop);
    }

    protected virtual void OnClickLevel()
    {
    }

    protected virtual void OnClickShop()
    {
    }

    protected virtual void OnClickPlay()
    {
    }
}
