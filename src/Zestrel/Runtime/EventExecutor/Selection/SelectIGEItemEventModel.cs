using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Runtime.EventExecutor.Selection;

/// <summary>The palette item that was clicked.</summary>
public sealed class SelectIGEItemEventModel : EventModel
{
    public IGEItemRecord? record;
}
