using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired by a popup presenter when it closes or hides.</summary>
public sealed class PopupHiddenSignal
{
    /// <summary>The popup that closed or hid.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }
}
