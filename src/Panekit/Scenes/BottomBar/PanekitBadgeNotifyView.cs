using Engine.Scene;

namespace Panekit.Scenes.BottomBar;

/// <summary>A badge on a button: a dot that shows when something behind the button needs attention.</summary>
public class PanekitBadgeNotifyView : Component
{
    public SceneObject badge = null!;
    public string badgeId = string.Empty;
}
