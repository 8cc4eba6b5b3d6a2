using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired by a popup presenter when it opens, right after its show signal.</summary>
public sealed class PopupShowedSignal
{
    /// <summary>The popup that opened.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }
}
