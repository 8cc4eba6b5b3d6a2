/*
 * Lets a test declare a presenter by deriving an empty class, since every contract member already
 * has an inert body here. State queries give fixed answers, and the asynchronous members return
 * completed tasks, so awaiting them never blocks a test.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Tests.ThirdPartyServices.Support;

/// <summary>A presenter that is only a type: the services under test read its class and nothing else.</summary>
public abstract class FakePresenter : IScreenPresenter
{
    /// <summary>
    /// Uses the runtime type, so a derived class Shop reports "Shop", not the name of this base.
    /// </summary>
    public string? ScreenId => GetType().Name;

    public bool IsClosePrevious => false;

    public ScreenStatus ScreenStatus => ScreenStatus.Opened;

    public RectTransform? CurrentTransform => null;

    /// <summary>
    /// The only value an instance keeps; nothing here reads it.
    /// </summary>
    public int ViewSiblingIndex { get; set; }

    public void SetView(IUIView viewInstance)
    {
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public void SetViewParent(Transform? parent)
    {
    }

    public Transform? GetViewParent() => null;

    public Task BindData() => Task.CompletedTask;

    public Task OpenViewAsync() => Task.CompletedTask;

    public Task CloseViewAsync() => Task.CompletedTask;

    public void CloseView()
    {
    }

    public void HideView()
    {
    }

    public void DestroyView()
    {
    }

    public void OnOverlap()
    {
    }
}
