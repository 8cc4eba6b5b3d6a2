using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The sandbox's settings popup: go on playing, or leave for the home scene.</summary>
public sealed class SettingPopupView : BaseView
{
    public Button ContinueButton = null!;

    public Button ExitButton = null!;
}
