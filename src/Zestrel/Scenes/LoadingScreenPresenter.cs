using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Panekit.Scenes.Loading;
using Panekit.Services;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox's loading screen: the meta-game loading sequence, leading to "1.HomeScene", with the preloads of the
/// views the home and play scenes open first. A view that is not in the catalogue is skipped and named in the log.
/// </summary>
[ScreenInfo(LoadingScreenView.AssetKey)]
public class LoadingScreenPresenter : PanekitLoadingScreenPresenter
{
    public static readonly string[] PreloadedViews = ["MapSelectScreenView", "SettingPopupView", "GameplayScreenView"];

    private readonly TutorialBlueprint _tutorialBlueprint;
    private readonly DiContainer _container;

    public LoadingScreenPresenter(SignalBus signalBus, ILogService logService, ILaunchAdService adService, BlueprintReaderManager blueprintManager,
        UserDataManager userDataManager, IGameAssets gameAssets, ObjectPoolManager objectPoolManager, IScreenManager screenManager, DiContainer container,
        TutorialBlueprint tutorialBlueprint)
        : base(signalBus, logService, adService, blueprintManager, userDataManager, gameAssets, objectPoolManager, screenManager, container)
    {
        _tutorialBlueprint = tutorialBlueprint;
        _container = container;
    }

    public override Task BindData() => base.BindData();

    protected override string NextSceneName => StaticVariable.Scene.HomeScene;

    protected override Task Preload()
    {
        var catalogue = (_container.Runtime ?? EngineRuntime.Current).Services.Assets;
        foreach (var key in PreloadedViews)
        {
            // Started, not awaited: the bar follows them, the sequence does not wait for them.
            if (catalogue.Contains(key)) PreloadAssets<ObjectTemplate>(key).Forget();
            else SkipPreload(key);
        }
        return Task.CompletedTask;
    }
}
