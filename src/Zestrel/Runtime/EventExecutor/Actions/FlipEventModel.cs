using Vornic.Zestrel.Runtime.Elements;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The view to mirror to its presenter's facing.</summary>
public sealed class FlipEventModel : EventModel
{
    public BaseElementView? BaseElementView;
}
