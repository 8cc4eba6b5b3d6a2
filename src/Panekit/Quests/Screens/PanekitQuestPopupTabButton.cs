using Engine.Scene;
using Engine.UI;

namespace Panekit.Quests.Screens;

/// <summary>A tab of the quest popup, showing the quests of one tag; a button sits on the same object.</summary>
public class PanekitQuestPopupTabButton : Component
{
    public string Tab { get; set; } = string.Empty;

    public SceneObject[] activeObjects { get; set; } = [];

    public SceneObject[] inactiveObjects { get; set; } = [];

    public void AddOnLick(Action action) => (GetComponent<Button>() ?? throw new InvalidOperationException($"The tab {SceneObject.Name} has no button.")).OnClick.AddListener(action);

    public void SetActive(bool active)
    {
        foreach (var target in activeObjects) target.SetActive(active);
        foreach (var target in inactiveObjects) target.SetActive(!active);
    }
}
