using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired by a presenter when it opens, after its status became opened and before its view opens.</summary>
public sealed class ScreenShowSignal
{
    /// <summary>The presenter that opened.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }
}
