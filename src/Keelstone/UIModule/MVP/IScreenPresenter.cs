using Engine.Injection;
using Engine.Scene;
using Engine.UI;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// A screen or popup presenter as the screen manager drives it. The presenter orders its own status changes, view
/// calls and screen-flow signals; the manager reacts to the signals.
/// </summary>
public interface IScreenPresenter : IUIPresenter, IInitializable, IDisposable
{
    /// <summary>Scene name, "/", view class name; none until the presenter has its view.</summary>
    string? ScreenId { get; }

    /// <summary>When true, the screen shown before this one is closed rather than hidden.</summary>
    bool IsClosePrevious { get; }

    ScreenStatus ScreenStatus { get; }

    /// <summary>Moves the view under <paramref name="parent"/>, keeping its world position.</summary>
    void SetViewParent(Transform? parent);

    Transform? GetViewParent();

    /// <summary>The view's rect.</summary>
    RectTransform? CurrentTransform { get; }

    /// <summary>The data binding, run on every open before anything else.</summary>
    Task BindData();

    Task OpenViewAsync();

    Task CloseViewAsync();

    /// <summary>Starts <see cref="CloseViewAsync"/> without waiting for it.</summary>
    void CloseView();

    void HideView();

    void DestroyView();

    /// <summary>Another screen or popup was shown over this one.</summary>
    void OnOverlap();

    int ViewSiblingIndex { get; set; }
}
