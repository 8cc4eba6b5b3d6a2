using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.UI;
using Keelstone.UIModule.ScreenFlow;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>Undo, delete the selected element, delete everything, and the settings popup.</summary>
public sealed class ActionTabView : Component
{
    public Button SettingButton = null!;
    public Button UndoButton = null!;
    public Button DeleteSelectedButton = null!;
    public Button DeleteAllButton = null!;

    [Inject] private IGEManager igeManager = null!;
    [Inject] private IScreenManager screenManager = null!;

    /// <summary>Run by the sandbox screen once its view is ready.</summary>
    public void OnViewReady()
    {
        // The settings popup asks for its own interstitial; the screen's category request is dropped here.
        SettingButton.OnClick.RemoveAllListeners();
        SettingButton.OnClick.AddListener(() => screenManager.OpenScreen<SettingPopupPresenter>().Forget());
        UndoButton.OnClick.AddListener(igeManager.Undo);
        DeleteSelectedButton.OnClick.AddListener(igeManager.DeleteSelectedObject);
        DeleteAllButton.OnClick.AddListener(igeManager.DeleteAllSpawnedObjects);
    }
}
