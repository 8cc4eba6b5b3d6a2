using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// Runs on entering manual control and again on leaving it. The camera follows the controlled element for the
/// whole control and ends as it was before: following on, if it followed already; off otherwise. The element's
/// ManualControl status is on in between.
/// </summary>
public sealed class ManualControlEvent : IEventExecutor
{
    private readonly IGEManager igeManager;
    private BaseElementView? controlled;
    private bool followedBefore;

    public ManualControlEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(ManualControlEvent);

    /// <summary>The element under manual control, or none.</summary>
    public BaseElementView? Controlled => controlled;

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is not ManualControlEventModel model) return;
        if (controlled is null) Enter(model.EventExecutorManager);
        else Leave(model.EventExecutorManager);
    }

    private void Enter(EventExecutorManager? dispatcher)
    {
        if (igeManager.SelectedSpawnedView is not { IsDestroyed: false, Presenter: { } presenter } view) return;
        controlled = view;
        followedBefore = presenter.ActionModel.GetStatus(IGEActionType.CameraFollow);
        presenter.ActionModel.SetStatus(IGEActionType.ManualControl, true);
        if (!followedBefore) dispatcher?.ExecuteEvent(StaticVariable.Event.CameraFollowEvent, new CameraFollowEventModel());
    }

    private void Leave(EventExecutorManager? dispatcher)
    {
        var view = controlled!;
        controlled = null;
        if (view.IsDestroyed || view.Presenter is not { } presenter) return;
        presenter.ActionModel.SetStatus(IGEActionType.ManualControl, false);
        // Camera follow acts on the selection, which is still the controlled element unless it was destroyed.
        if (!followedBefore && presenter.ActionModel.GetStatus(IGEActionType.CameraFollow) && ReferenceEquals(igeManager.SelectedSpawnedView, view))
            dispatcher?.ExecuteEvent(StaticVariable.Event.CameraFollowEvent, new CameraFollowEventModel());
    }
}
