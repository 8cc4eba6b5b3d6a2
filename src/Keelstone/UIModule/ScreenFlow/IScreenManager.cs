using Engine.Scene;
using Keelstone.UIModule.MVP;
using R3;

namespace Keelstone.UIModule.ScreenFlow;

/// <summary>
/// The one service through which screens and popups are fetched, opened and closed. It keeps one presenter per
/// presenter type for the life of a scene (created through the current scene's container, its view loaded by the
/// class's view asset key) and the stack of shown screens, and forgets everything when a new scene starts loading.
/// </summary>
public interface IScreenManager
{
    /// <summary>The presenter of <typeparamref name="T"/>, created with its view when absent; overlapping requests
    /// share one creation.</summary>
    Task<T> GetScreen<T>() where T : class, IScreenPresenter;

    /// <summary>Opens the presenter of <typeparamref name="T"/>; completes when it has opened.</summary>
    Task<T> OpenScreen<T>() where T : class, IScreenPresenter;

    /// <summary>Opens the presenter of <typeparamref name="TPresenter"/> with <paramref name="model"/>.</summary>
    Task<TPresenter> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel>;

    /// <summary>Closes the top screen; completes at once when none is shown.</summary>
    Task CloseCurrentScreen();

    /// <summary>Starts closing every shown screen, without waiting.</summary>
    void CloseAllScreen();

    /// <summary>Closes every shown screen; completes when every close has.</summary>
    Task CloseAllScreenAsync();

    /// <summary>Forgets every screen of the scene being left; opened ones are disposed.</summary>
    void CleanUpAllScreen();

    /// <summary>Parent of shown screens and non-overlay popups.</summary>
    Transform? CurrentRootScreen { get; set; }

    /// <summary>Parent of closed views.</summary>
    Transform? CurrentHiddenRoot { get; set; }

    /// <summary>Parent of overlay popups.</summary>
    Transform? CurrentOverlayRoot { get; set; }

    /// <summary>The current scene's root canvas.</summary>
    RootUICanvas? RootUICanvas { get; set; }

    /// <summary>The top presenter, or none: a subscriber hears the current value at once, then every change.</summary>
    ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen { get; }
}
