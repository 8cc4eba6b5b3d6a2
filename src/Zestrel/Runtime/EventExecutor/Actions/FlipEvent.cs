using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Mirrors the record's view to its presenter's facing, by the view's own rule; the caller sets the facing.</summary>
public sealed class FlipEvent : IEventExecutor
{
    private readonly IGEManager igeManager;

    public FlipEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(FlipEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is FlipEventModel { BaseElementView: { IsDestroyed: false } view }) view.Flip();
    }
}
