using Engine.Injection;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Home;
using Panekit.Scenes.Utils;
using Panekit.Services;

namespace Panekit.Scenes.LevelSelect;

/// <summary>The level-select screen: every level of the table in a grid, scrolled to the current one.</summary>
[ScreenInfo(nameof(PanekitLevelSelectScreenView))]
public class PanekitLevelSelectScreenPresenter : PanekitBaseScreenPresenter<PanekitLevelSelectScreenView>
{
    /// <summary>Seconds of the scroll to the current level.</summary>
    public const float ScrollSeconds = 1f;

    protected readonly DiContainer diContainer;
    protected readonly IScreenManager screenManager;
    protected readonly PanekitInventoryDataController inventoryDataController;
    protected readonly PanekitLevelDataController levelDataController;

    public PanekitLevelSelectScreenPresenter(SignalBus signalBus, DiContainer diContainer, IScreenManager screenManager,
        PanekitInventoryDataController inventoryDataController, PanekitLevelDataController levelDataController) : base(signalBus)
    {
        this.diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.inventoryDataController = inventoryDataController ?? throw new ArgumentNullException(nameof(inventoryDataController));
        this.levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
    }

    /// <summary>The grid position of a level (levels count from 1), within the grid.</summary>
    public static int ScrollIndex(int level, int levelCount) => Math.Clamp(level - 1, 0, Math.Max(0, levelCount - 1));

    public override async Task BindData()
    {
        var levels = levelDataController.GetAllLevels();
        var current = levelDataController.GetCurrentLevelData().Level;
        await View.LevelGridAdapter.InitItemAdapter(levels, diContainer);
        // The current level's own cell: the level number itself would name the one after it, past the end at the last.
        if (levels.Count > 0) View.LevelGridAdapter.SmoothScrollTo(ScrollIndex(current, levels.Count), ScrollSeconds);
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        diContainer.Inject(View.CoinText);
        View.HomeButton.OnClick.AddListener(OnClickHome);
    }

    protected virtual void OnClickHome() => screenManager.OpenScreen<PanekitHomeSimpleScreenPresenter>().Forget();
}
