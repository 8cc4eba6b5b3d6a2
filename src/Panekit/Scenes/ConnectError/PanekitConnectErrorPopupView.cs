using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.ConnectError;

/// <summary>The connection-error popup: the message, the reconnect button and its text, and the two state pictures.</summary>
public class PanekitConnectErrorPopupView : BaseView
{
    public Button Reconnect = null!;
    public Label Message = null!;
    public Label ButtonText = null!;
    public Image ConnectErrorImage = null!;
    public Image ConnectingImage = null!;
}
