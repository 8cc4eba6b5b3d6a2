using Engine.Scene;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// The base of item presenters over a view of <typeparamref name="TView"/>, whose object template is keyed by the
/// view class name (<see cref="TemplatePath"/>). An adapter points the presenter at the views of the cells it
/// shows; the loading forms of <c>SetView</c> make at most one view per presenter.
/// </summary>
public abstract class BaseUIItemPresenter<TView> : IUIItemPresenter where TView : Component, IUIView
{
    protected BaseUIItemPresenter(IGameAssets gameAssets)
    {
        GameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        TemplatePath = typeof(TView).Name;
    }

    /// <summary>The view; none until a <c>SetView</c>.</summary>
    public TView? View { get; private set; }

    /// <summary>The asset key of the view's object template: the simple name of <typeparamref name="TView"/>.</summary>
    protected virtual string TemplatePath { get; }

    protected IGameAssets GameAssets { get; }

    private bool HasView => !EngineObject.IsNone(View);

    /// <summary>Loads the view's template and instantiates it under <paramref name="parent"/>; completes at once when the
    /// presenter has a view. The existing-view test comes before the load, so overlapping calls each make a view.</summary>
    public virtual async Task SetView(Transform parent)
    {
        if (HasView) return;
        var template = await GameAssets.LoadAssetAsync<ObjectTemplate>(TemplatePath);
        SetView(template.Instantiate(parent).GetComponent<TView>());
    }

    /// <summary>The loading form that instantiates at the root of the active scene and then moves the view to
    /// <paramref name="worldPosition"/>.</summary>
    public async Task SetView(Vector3 worldPosition)
    {
        if (HasView) return;
        var template = await GameAssets.LoadAssetAsync<ObjectTemplate>(TemplatePath);
        SetView(template.Instantiate().GetComponent<TView>());
        if (View is { } view) view.Transform.Position = worldPosition;
    }

    /// <summary>Instantiates a ready template under <paramref name="parent"/> when the presenter has no view.</summary>
    public void SetView(ObjectTemplate template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (HasView) return;
        SetView(template.Instantiate(parent).GetComponent<TView>());
    }

    /// <summary>Points the presenter at <paramref name="viewInstance"/>, none included; no test.</summary>
    public virtual void SetView(TView? viewInstance) => View = viewInstance;

    /// <summary>The view taken as <typeparamref name="TView"/>; a view of another class fails and changes nothing.</summary>
    /// <exception cref="InvalidCastException">The view is not a <typeparamref name="TView"/>.</exception>
    public void SetView(IUIView viewInstance) => SetView((TView?)viewInstance);

    public virtual void SetActiveView(bool value)
    {
        if (HasView) View!.SceneObject.SetActive(value);
    }
}
