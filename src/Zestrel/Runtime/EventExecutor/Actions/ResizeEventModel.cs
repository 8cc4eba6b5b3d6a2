namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>No fields: the resize request always asks for the same range.</summary>
public sealed class ResizeEventModel : EventModel
{
}
