using Engine.Signals;
using Keelstone.Utilities.LogService;

namespace Keelstone.UIModule.MVP;

/// <summary>
/// A popup presenter that opens with a model, as <see cref="BaseScreenPresenter{TView, TModel}"/> does for screens;
/// here <see cref="OpenView"/> cannot be overridden.
/// </summary>
public abstract class BasePopupPresenter<TView, TModel> : BasePopupPresenter<TView>, IScreenPresenter<TModel>
    where TView : class, IScreenView
{
    protected BasePopupPresenter(SignalBus signalBus, ILogService logService) : base(signalBus)
    {
        LogService = logService ?? throw new ArgumentNullException(nameof(logService));
    }

    protected ILogService LogService { get; }

    /// <summary>The last non-empty model given to <see cref="OpenView"/>.</summary>
    protected TModel? Model { get; set; }

    /// <summary>Completes at once: the model form binds instead.</summary>
    public sealed override Task BindData() => Task.CompletedTask;

    public override async Task OpenViewAsync()
    {
        await EnsureViewReady();
        if (Model is not null) await BindData(Model);
        else LogService.Warning(GetType().Name + " don't have Model!!!");
        await base.OpenViewAsync();
    }

    public Task OpenView(TModel model)
    {
        if (model is not null) Model = model;
        return OpenViewAsync();
    }

    public abstract Task BindData(TModel popupModel);
}
