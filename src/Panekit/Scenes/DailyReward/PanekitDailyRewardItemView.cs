using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.DailyReward;

/// <summary>One reward of a day: its picture and amount, or a lock while it is kept secret.</summary>
public class PanekitDailyRewardItemView : TViewMono
{
    public SceneObject objReward = null!;
    public Image imgReward = null!;
    public Label txtValue = null!;
    public SceneObject objLock = null!;

    /// <summary>Moves and sizes the reward's rectangle by the table's values, when it gives them.</summary>
    public void UpdateIconRect(Vector2? position, Vector2? size)
    {
        var rect = RectTransform.Of(objReward);
        if (position is { } p) rect.AnchoredPosition = p;
        if (size is { } s) rect.SizeDelta = s;
    }
}
