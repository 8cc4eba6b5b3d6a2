using Engine.Injection;
using Engine.Physics;
using Engine.Scene;
using Engine.Tasks;
using Keelstone.Utilities.ObjectPool;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements;

/// <summary>
/// Base of every element presenter: holds the model, takes its view from the object pool and owns the element's
/// action state. Presenters are made by their kind's <see cref="Factory"/>, never bound in the container, so the
/// container does not initialise, tick or dispose them: the factory runs <see cref="Initialize"/> once, and any
/// per-frame work is driven by the view.
/// </summary>
public abstract class BaseElementPresenter<TModel, TView, TPresenter> : IInitializable, IElementPresenter, IDisposable
    where TView : BaseElementView
    where TPresenter : BaseElementPresenter<TModel, TView, TPresenter>
{
    protected readonly ObjectPoolManager objectPoolManager;

    public BaseElementManager<TModel, TPresenter, TView>? Manager;

    private ActionModel _actionModel;

    protected BaseElementPresenter(TModel model, ObjectPoolManager objectPoolManager)
    {
        // The action state comes first: a subclass constructor may already read it.
        _actionModel = new ActionModel();
        Model = model;
        this.objectPoolManager = objectPoolManager ?? throw new ArgumentNullException(nameof(objectPoolManager));
    }

    public TModel Model { get; }

    /// <summary>Empty until the pooled object was spawned.</summary>
    public TView? View { get; set; }

    public ActionModel ActionModel
    {
        get => _actionModel;
        set => _actionModel = value ?? throw new ArgumentNullException(nameof(value));
    }

    public SceneObject? GetViewObject() => View?.SceneObject;

    public abstract void OnDestroyPresenter();

    /// <summary>Starts taking the view and returns at once; a failed spawn is logged and leaves <see cref="View"/> empty.</summary>
    public virtual void Initialize() => UpdateView().Forget();

    /// <summary>Takes the view from <see cref="CreateView"/> when there is none yet.</summary>
    protected virtual async Task UpdateView()
    {
        if (View != null) return;
        var created = await CreateView();
        View = created.GetComponent<TView>()
            ?? throw new InvalidOperationException($"The object '{created.Name}' has no {typeof(TView).Name}.");
    }

    /// <summary>Spawns the element's object.</summary>
    protected abstract Task<SceneObject> CreateView();

    protected abstract void HandleCollisionEnter(Collision2D collision);

    public abstract void Dispose();

    /// <summary>The container's factory of this kind: builds the presenter with the model, then initialises it.</summary>
    public class Factory : PlaceholderFactory<TModel, TPresenter>
    {
        /// <summary>The scene container that builds the presenters.</summary>
        public new DiContainer Container => base.Container;

        public override TPresenter Create(TModel model)
        {
            var presenter = base.Create(model);
            presenter.Initialize();
            return presenter;
        }
    }
}
