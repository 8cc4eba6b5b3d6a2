using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Declared for screens that hide; nothing fires it.</summary>
public sealed class ScreenHideSignal
{
    /// <summary>The presenter that hid.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }
}
