using Engine.Scene;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using R3;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>A screen manager whose current screen the test sets; an open is recorded and completes when the test says.</summary>
public sealed class FakeScreenManager : IScreenManager
{
    private readonly ReactiveProperty<IScreenPresenter?> _current = new(null);

    public List<Type> Opened { get; } = new();

    /// <summary>When set, opens complete only once it does.</summary>
    public TaskCompletionSource? HoldOpen { get; set; }

    /// <summary>Opens fail, as they do when the view asset is missing.</summary>
    public bool FailOpen { get; set; }

    public ReadOnlyReactiveProperty<IScreenPresenter?> CurrentActiveScreen => _current;

    public IScreenPresenter? Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }

    public Transform? CurrentRootScreen { get; set; }

    public Transform? CurrentHiddenRoot { get; set; }

    public Transform? CurrentOverlayRoot { get; set; }

    public RootUICanvas? RootUICanvas { get; set; }

    public Task<T> GetScreen<T>() where T : class, IScreenPresenter => throw new NotSupportedException();

    public async Task<T> OpenScreen<T>() where T : class, IScreenPresenter
    {
        Opened.Add(typeof(T));
        if (HoldOpen is { } hold) await hold.Task;
        if (FailOpen) throw new InvalidOperationException("No view asset for " + typeof(T).Name);
        return null!;
    }

    public Task<TPresenter> OpenScreen<TPresenter, TModel>(TModel model) where TPresenter : class, IScreenPresenter<TModel> => throw new NotSupportedException();

    public Task CloseCurrentScreen() => Task.CompletedTask;

    public void CloseAllScreen()
    {
    }

    public Task CloseAllScreenAsync() => Task.CompletedTask;

    public void CleanUpAllScreen()
    {
    }
}
