namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Asks the screen manager to hide the screen under a popup with a blurred background; nothing fires it yet.</summary>
public sealed class PopupBlurBgShowedSignal
{
}
