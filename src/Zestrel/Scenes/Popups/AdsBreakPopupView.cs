using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The notice before an ad break: a tap anywhere on it closes it.</summary>
public sealed class AdsBreakPopupView : BaseView
{
    public Button RaycastBlocker = null!;
}
