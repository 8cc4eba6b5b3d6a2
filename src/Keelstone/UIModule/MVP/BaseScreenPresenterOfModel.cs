using Engine.Signals;
using Keelstone.Utilities.LogService;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// A screen presenter that opens with a model: <see cref="OpenView"/> keeps the model (an empty one keeps the last)
/// and opens; every open binds the kept model through <see cref="BindData(TModel)"/> before the status changes.
/// </summary>
public abstract class BaseScreenPresenter<TView, TModel> : BaseScreenPresenter<TView>, IScreenPresenter<TModel>
    where TView : class, IScreenView
{
    protected BaseScreenPresenter(SignalBus signalBus, ILogService logger) : base(signalBus)
    {
        Logger = logger ?? throw new ArgumentNullException(nameof(logger));
    }

    protected ILogService Logger { get; }

    /// <summary>The last non-empty model given to <see cref="OpenView"/>.</summary>
    protected TModel? Model { get; set; }

    /// <summary>Completes at once: the model form binds instead.</summary>
    public sealed override Task BindData() => Task.CompletedTask;

    public override async Task OpenViewAsync()
    {
        await EnsureViewReady();
        if (Model is not null) await BindData(Model);
        else Logger.Warning(GetType().Name + " don't have Model!!!");
        await base.OpenViewAsync();
    }

    public virtual Task OpenView(TModel model)
    {
        if (model is not null) Model = model;
        return OpenViewAsync();
    }

    public abstract Task BindData(TModel screenModel);
}
