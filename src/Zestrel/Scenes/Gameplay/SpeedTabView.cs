using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Services;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>Pause and resume, the speed-up button (which does nothing), the help popup and the hide-UI button.</summary>
public sealed class SpeedTabView : Component
{
    public const string PauseSprite = "PauseButton_Pause";
    public const string ResumeSprite = "PauseButton_Resume";

    public Button PauseButton = null!;
    public Image PauseImage = null!;
    public Button SpeedUpButton = null!;
    public Button TurnOffUIButton = null!;
    public Image TurnoffUIImage = null!;
    public Button HelpButton = null!;

    [Inject] private IScreenManager screenManager = null!;
    [Inject] private IGameAssets gameAssets = null!;
    [Inject] private PanekitInventoryDataController inventory = null!;

    /// <summary>Run by the sandbox screen once its view is ready, which is once per visit of the sandbox scene.</summary>
    public void OnViewReady()
    {
        // A pause made before the player left for the home scene does not carry over into this visit.
        SceneObject.Runtime.Clock.TimeScale = 1f;
        PauseImage.Sprite = SandboxSprites.Load(gameAssets, PauseSprite);
        PauseButton.OnClick.AddListener(OnPauseClicked);
        HelpButton.OnClick.AddListener(OnHelpClicked);
    }

    public void OnPauseClicked()
    {
        var clock = SceneObject.Runtime.Clock;
        var pause = clock.TimeScale != 0f;
        clock.TimeScale = pause ? 0f : 1f;
        PauseImage.Sprite = SandboxSprites.Load(gameAssets, pause ? ResumeSprite : PauseSprite);
    }

    public void OnHelpClicked()
    {
        screenManager.OpenScreen<TutorialPopupPresenter>().Forget();
        inventory.SetFlag(StaticVariable.TutorialStep.FinishTutorial);
        inventory.SetFlag(StaticVariable.TutorialStep.FirstTimeInGame);
    }
}
