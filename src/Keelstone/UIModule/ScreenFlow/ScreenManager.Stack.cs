/*
 * Keeps the list of shown screens, top last, in step with the signals presenters fire. Closing
 * methods only ask presenters to close; a show signal puts its screen on top and covers the one
 * before, and a close signal takes it off and brings back the one below. The handlers also
 * maintain the current and previous screen and the presenter cache shared with the creation code.
 */
using Engine.Diagnostics;
using Engine.Tasks;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Keelstone.UIModule.ScreenFlow;

// The stack of shown screens and what the signals do to it.
public sealed partial class ScreenManager
{
    public Task CloseCurrentScreen() => _activeScreens.Count == 0 ? Task.CompletedTask : _activeScreens[^1].CloseViewAsync();

    public void CloseAllScreen()
    {
        // The stack is emptied first, so a close signal finds its screen no longer on top and
        // reopens nothing. With A under B still listed, closing B would bring A back.
        var screens = TakeStack();
        foreach (var screen in screens) screen.CloseViewAsync().Forget();
        _currentActiveScreen.Value = null;
        _previousActiveScreen = null;
    }

    public Task CloseAllScreenAsync()
    {
        var screens = TakeStack();
        // ToArray starts every close here, before the current screen is cleared; Select alone
        // would wait until it is enumerated.
        var closes = screens.Select(s => s.CloseViewAsync()).ToArray();
        _currentActiveScreen.Value = null;
        _previousActiveScreen = null;
        return GameTask.WhenAll(closes);
    }

    public void CleanUpAllScreen()
    {
        _activeScreens.Clear();
        _currentActiveScreen.Value = null;
        _previousActiveScreen = null;
        // Iterates over a copy, because a destroy signal during disposal removes entries from the
        // cache.
        foreach (var presenter in _typeToLoadedScreenPresenter.Values.ToArray())
        {
            // Presenters that are not opened are dropped from the cache without disposal.
            if (presenter.ScreenStatus != ScreenStatus.Opened) continue;
            try { presenter.Dispose(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        _typeToLoadedScreenPresenter.Clear();
        // Creations still pending belong to the scene being left: they are not cached when they end.
        _sceneGeneration++;
        _typeToPendingScreen.Clear();
    }

    private List<IScreenPresenter> TakeStack()
    {
        var screens = _activeScreens.ToList();
        _activeScreens.Clear();
        return screens;
    }

    private void OnShowScreen(ScreenShowSignal signal)
    {
        var shown = signal.ScreenPresenter;
        _previousActiveScreen = _currentActiveScreen.Value;
        _currentActiveScreen.Value = shown;
        shown.SetViewParent(RootFor(shown.GetType()));
        // Removing first moves a screen that is shown again to the top instead of listing it
        // twice: A, B becomes B, A.
        _activeScreens.Remove(shown);
        _activeScreens.Add(shown);
        var previous = _previousActiveScreen;
        if (previous is null || ReferenceEquals(previous, shown)) return;
        if (shown.IsClosePrevious)
        {
            // The new screen is already on top, so the previous one's close signal only removes it
            // from the list and leaves the current screen alone.
            previous.CloseViewAsync().Forget();
            _previousActiveScreen = null;
            return;
        }
        previous.OnOverlap();
        // Under a popup the previous screen stays visible and opened.
        if (!ScreenDescriptors.IsPopup(shown.GetType())) previous.HideView();
    }

    private void OnCloseScreen(ScreenCloseSignal signal)
    {
        var closed = signal.ScreenPresenter;
        if (_activeScreens.Count > 0 && ReferenceEquals(_activeScreens[^1], closed))
        {
            // Cleared before the next screen is shown, so OnShowScreen sees no previous screen and
            // does not overlap or hide the one that just closed.
            _currentActiveScreen.Value = null;
            _activeScreens.RemoveAt(_activeScreens.Count - 1);
            if (_activeScreens.Count > 0)
            {
                // Reopening leads back to OnShowScreen through the presenter's show signal; an
                // opened screen fires none here, so the handler is called directly.
                var next = _activeScreens[^1];
                // A screen hidden under the closed one opens again (and rebinds); one under a popup only becomes current.
                if (next.ScreenStatus != ScreenStatus.Opened) next.OpenViewAsync().Forget();
                else OnShowScreen(new ScreenShowSignal { ScreenPresenter = next });
            }
        }
        else
        {
            // A screen closed from below the top leaves the current one unchanged.
            _activeScreens.Remove(closed);
        }
        closed.SetViewParent(CurrentHiddenRoot);
    }

    private void OnManualInitScreen(ManualInitScreenSignal signal)
    {
        var presenter = signal.ScreenPresenter;
        var type = presenter.GetType();
        // The first presenter cached for a type stays; a later one is ignored.
        if (_typeToLoadedScreenPresenter.ContainsKey(type)) return;
        _typeToLoadedScreenPresenter[type] = presenter;
        var assetKey = ScreenDescriptors.GetScreenInfo(type)?.ScreenAssetPath;
        if (assetKey is null)
        {
            LogService.Error($"{type.Name} carries no ScreenInfoAttribute: its view cannot be found in the RootUICanvas.");
            return;
        }
        // The asset key serves as the child's name here, and a missing root is reported like a
        // missing child.
        var child = CurrentRootScreen?.Find(assetKey);
        if (child is null)
        {
            LogService.Error("The " + assetKey + " object may be not instantiated in the RootUICanvas!!!");
            return;
        }
        if (child.SceneObject.GetComponent<IScreenView>() is not { } view)
        {
            LogService.Error($"The {assetKey} object in the RootUICanvas has no IScreenView component for {type.Name}.");
            return;
        }
        presenter.SetView(view);
        if (signal.IncludingBindData) presenter.BindData().Forget();
    }

    private void OnDestroyScreen(ScreenSelfDestroyedSignal signal)
    {
        var destroyed = signal.ScreenPresenter;
        if (ReferenceEquals(_previousActiveScreen, destroyed)) _previousActiveScreen = null;
        // After a scene change the cache may already hold the new scene's presenter of this type.
        var type = destroyed.GetType();
        if (_typeToLoadedScreenPresenter.TryGetValue(type, out var cached) && ReferenceEquals(cached, destroyed)) _typeToLoadedScreenPresenter.Remove(type);
        _activeScreens.Remove(destroyed);
    }

    private void OnPopupBlurBgShowed()
    {
        // A previous screen that OnShowScreen already hid is not hidden twice.
        if (_previousActiveScreen is { } previous && previous.ScreenStatus != ScreenStatus.Hide) previous.HideView();
    }
}
