using Engine.Scene;

namespace Keelstone.UIModule.MVP;

/// <summary>An item presenter over a view of <typeparamref name="TView"/>, bound to one model at a time.</summary>
public interface IUIItemPresenter<in TView, in TModel>
{
    /// <summary>Loads and instantiates the view under <paramref name="parent"/> unless the presenter has one.</summary>
    Task SetView(Transform parent);

    /// <summary>Points the presenter at <paramref name="viewInstance"/> (none included), whatever it had.</summary>
    void SetView(TView? viewInstance);

    void BindData(TModel param);
}
