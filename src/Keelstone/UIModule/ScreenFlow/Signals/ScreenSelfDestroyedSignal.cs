using Keelstone.UIModule.MVP;

namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired by a presenter when its view's object is destroyed; the screen manager then forgets it.</summary>
public sealed class ScreenSelfDestroyedSignal
{
    /// <summary>The presenter whose view is gone.</summary>
    public required IScreenPresenter ScreenPresenter { get; init; }
}
