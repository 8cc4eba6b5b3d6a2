/*
 * Fakes the screen manager and its presenters in memory, so queue tests can steer the current
 * screen without loading views. FakeScreenManager looks presenters up by type, lets them open
 * themselves, lists them in Opened and then publishes them as current. Its closing methods do
 * nothing: a test ends a screen by setting ScreenStatus and calling Show or ShowNothing.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using R3;

namespace Keelstone.Tests.UIModule.Utilities;

/// <summary>A presenter reduced to its id and status, for code that only watches screens.</summary>
public class FakeScreen(string? screenId) : IScreenPresenter
{
    /// <summary>
    /// RewardPopup and BrokenPopup declare no constructor and rely on this one; their id stays null
    /// until it is set.
    /// </summary>
    public FakeScreen() : this(null)
    {
    }

    public string? ScreenId { get; set; } = screenId;

    public bool IsClosePrevious => false;

    /// <summary>
    /// Settable from outside, so a test can put a screen in any state without going through the
    /// open and close methods.
    /// </summary>
    public ScreenStatus ScreenStatus { get; set; } = ScreenStatus.Closed;

    public object? OpenedWith { get; set; }

    public RectTransform? CurrentTransform => null;

    public int ViewSiblingIndex { get; set; }

    public void SetView(IUIView viewInstance) { }

    public void Initialize() { }

    public void Dispose() { }

    public void SetViewParent(Transform? parent) { }

    public Transform? GetViewParent() => null;

    public Task BindData() => Task.CompletedTask;

    /// <summary>
    /// The status changes before the completed task is returned, so awaiting it does not yield.
    /// </summary>
    public Task OpenViewAsync()
    {
        ScreenStatus = ScreenStatus.Opened;
        return Task.CompletedTask;
    }

    public Task CloseViewAsync()
    {
        ScreenStatus = ScreenStatus.Closed;
        return Task.CompletedTask;
    }

    public void CloseView() => ScreenStatus = ScreenStatus.Closed;

    public void HideView() => ScreenStatus = ScreenStatus.Hide;

    public void DestroyView() => ScreenStatus = ScreenStatus.Destroyed;

    public void OnOverlap() { }
}

public sealed class RewardPopup : FakeScreen, IScreenPresenter<string>
{
    public Task OpenView(string model)
    {
        OpenedWith = model;
        return OpenViewAsync();
    }
}

/// <summary>
/// Has no behaviour of its own; OpenScreen recognises the type and throws.
/// </summary>
public sealed class BrokenPopup : FakeScreen
{
}

public sealed class HomeView : BaseView
{
}

/// <summary>
/// A screen manager whose current screen the test sets; opening a registered presenter makes it current, a
/// <see cref="BrokenPopup"/> fails to open, an unregistered one opens as none.
/// </summary>
public sealed class FakeScreenManager : IScreenManager
{
    /// <summary>
    /// R3 publishes only values that differ from the current one, so ShowNothing is silent when no
    /// screen is current.
    /// </summary>
    private readonly ReactiveProperty<IScreenPresenter?> _current = new(null);
    private readonly Dictionary<Type, IScreenPresenter> _presenters = new();

    public List<IScreenPresenter> Opened { get; } = new();

    public ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen => _current;

    public Transform? CurrentRootScreen { get; set; }

    public Transform? CurrentHiddenRoot { get; set; }

    public Transform? CurrentOverlayRoot { get; set; }

    public RootUICanvas? RootUICanvas { get; set; }

    /// <summary>
    /// Each call makes a new object, so showing the same id twice still counts as a screen change.
    /// The screen is neither registered nor added to Opened.
    /// </summary>
    public FakeScreen Show(string? screenId)
    {
        var screen = new FakeScreen(screenId) { ScreenStatus = ScreenStatus.Opened };
        _current.Value = screen;
        return screen;
    }

    public void ShowNothing() => _current.Value = null;

    /// <summary>
    /// The key is the compile-time type T, so a presenter is found only under the type it was
    /// registered as; registering T again replaces the earlier one.
    /// </summary>
    public T Register<T>(T presenter) where T : IScreenPresenter
    {
        _presenters[typeof(T)] = presenter;
        return presenter;
    }

    public Task<T> GetScreen<T>() where T : class, IScreenPresenter => Task.FromResult((T)_presenters[typeof(T)]);

    public async Task<T> OpenScreen<T>() where T : class, IScreenPresenter
    {
        // Checked before the lookup, so it fails whether registered or not; as the method is
        // async, the exception arrives through the returned task.
        if (typeof(T) == typeof(BrokenPopup)) throw new InvalidOperationException("The BrokenPopup view cannot be loaded.");
        // An unregistered type yields null and leaves Opened and the current screen as they were;
        // the overload with a model throws KeyNotFoundException instead.
        if (!_presenters.TryGetValue(typeof(T), out var presenter)) return null!;
        await presenter.OpenViewAsync();
        Opened.Add(presenter);
        // Set last, so subscribers to the current screen find the presenter already open and
        // listed.
        _current.Value = presenter;
        return (T)presenter;
    }

    public async Task<TPresenter> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel>
    {
        var presenter = (TPresenter)_presenters[typeof(TPresenter)];
        await presenter.OpenView(model);
        Opened.Add(presenter);
        _current.Value = presenter;
        return presenter;
    }

    public Task CloseCurrentScreen() => Task.CompletedTask;

    public void CloseAllScreen() { }

    public Task CloseAllScreenAsync() => Task.CompletedTask;

    public void CleanUpAllScreen() { }
}
