using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>
/// Fired when a scene's container creates a presenter whose view already stands under the show root; the screen
/// manager adopts the presenter and that view without opening it.
/// </summary>
public sealed class ManualInitScreenSignal
{
    /// <summary>The presenter the container just created.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }

    /// <summary>Whether the manager also runs the presenter's data binding.</summary>
    public bool IncludingBindData { get; init; }
}
