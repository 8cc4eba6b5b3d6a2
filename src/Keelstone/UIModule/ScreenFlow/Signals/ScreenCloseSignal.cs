using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired by a presenter after its view has closed, before its disposal.</summary>
public sealed class ScreenCloseSignal
{
    /// <summary>The presenter that closed.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }
}
