using Engine.Runtime;
using Engine.Signals;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Models;
using Panekit.Services;

namespace Panekit.Scenes.LevelSelect;

/// <summary>
/// A level cell. A tap passes the current level, not the tapped one, with one to three stars: a stand-in for
/// playing it that a game overrides. Nothing is saved and the grid is not redrawn.
/// </summary>
public class PanekitLevelItemPresenter : BaseUIItemPresenter<PanekitLevelItemView, LevelData>
{
    protected readonly SignalBus signalBus;
    protected readonly IScreenManager screenManager;
    protected readonly PanekitLevelDataController levelDataController;
    protected LevelData? levelData;

    public PanekitLevelItemPresenter(IGameAssets gameAssets, SignalBus signalBus, IScreenManager screenManager, PanekitLevelDataController levelDataController)
        : base(gameAssets)
    {
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.levelDataController = levelDataController ?? throw new ArgumentNullException(nameof(levelDataController));
    }

    public override void BindData(LevelData param)
    {
        ArgumentNullException.ThrowIfNull(param);
        levelData = param;
        if (View is not { } view) return;
        view.InitView(param, levelDataController);
        view.LevelButton.OnClick.RemoveAllListeners();
        view.LevelButton.OnClick.AddListener(OnClick);
    }

    public virtual void OnClick()
    {
        var current = levelDataController.GetLevelData(levelDataController.CurrentLevel);
        current.LevelStatus = LevelData.Status.Passed;
        current.StarCount = EngineRandom.Range(1, 4);
    }
}
