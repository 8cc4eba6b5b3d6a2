using Engine.Physics;
using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.Elements;

/// <summary>
/// What the kinds spawned from an "IGEItem" row share: the view is the row's template spawned at the model's
/// position, linked to the row and this presenter once it exists, and the presenter leaves its manager's list when
/// the editor deletes it. Kinds add their own behaviour in <see cref="OnViewLinked"/> and the overrides.
/// </summary>
public abstract class ItemElementPresenter<TModel, TView, TPresenter> : BaseElementPresenter<TModel, TView, TPresenter>
    where TView : BaseElementView
    where TPresenter : ItemElementPresenter<TModel, TView, TPresenter>
{
    protected ItemElementPresenter(TModel model, ObjectPoolManager objectPoolManager) : base(model, objectPoolManager)
    {
    }

    /// <summary>The element's row of the "IGEItem" table.</summary>
    protected abstract IGEItemRecord Row { get; }

    protected abstract Vector3 SpawnPosition { get; }

    public override void OnDestroyPresenter() => Manager?.Unlist((TPresenter)this);

    protected override Task<SceneObject> CreateView() => objectPoolManager.Spawn(Row.PrefabName, SpawnPosition, Quaternion.Identity);

    protected override async Task UpdateView()
    {
        await base.UpdateView();
        var view = View;
        if (view is null) return;
        view.Transform.Position = SpawnPosition;
        view.ModelIGEId = Row.Id;
        view.Presenter = this;
        OnViewLinked(view);
    }

    /// <summary>Runs once the view is placed and linked.</summary>
    protected virtual void OnViewLinked(TView view)
    {
    }

    protected override void HandleCollisionEnter(Collision2D collision)
    {
    }

    public override void Dispose()
    {
    }
}
