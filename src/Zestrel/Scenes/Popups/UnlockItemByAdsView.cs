using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The offer to unlock a locked item by watching a rewarded ad.</summary>
public sealed class UnlockItemByAdsView : BaseView
{
    public Button unlockButton = null!;

    public Button closeButton = null!;

    /// <summary>The item's picture and name; ours, not read by the presenter's rules.</summary>
    public Image ItemIcon = null!;

    public Label ItemName = null!;
}
