using Engine.UI;

namespace Keelstone.UIModule.MVP;

/// <summary>The view of a screen or popup: it fades in and out, plays its transitions and reports its destruction.</summary>
public interface IScreenView : IUIView
{
    RectTransform RectTransform { get; }

    /// <summary>True once the view's creation step has run; never false again.</summary>
    bool IsReadyToUse { get; }

    /// <summary>Opaque at once, then the intro; completes when the intro has stopped.</summary>
    Task Open();

    /// <summary>The outro, then transparent; completes when the view is transparent.</summary>
    Task Close();

    /// <summary>Transparent and touch-through at once.</summary>
    void Hide();

    /// <summary>Opaque and blocking at once.</summary>
    void Show();

    void DestroySelf();

    event Action? ViewDidClose;

    event Action? ViewDidOpen;

    event Action? ViewDidDestroy;
}
