using Integrations.Core.AnalyticServices;

namespace Panekit.ThirdPartyServices.Analytics.Events.Merrow;

/// <summary>A button of a meta-game screen was clicked: the scene and view ("0.LoadingScene/PanekitLoadingScreenView") and the button's object name.</summary>
public sealed class ButtonClick : IEvent
{
    public string screen_name;
    public string name;

    public ButtonClick(string screen_name, string name)
    {
        this.screen_name = screen_name;
        this.name = name;
    }
}
