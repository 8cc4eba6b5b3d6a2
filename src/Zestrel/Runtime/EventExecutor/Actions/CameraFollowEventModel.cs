namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>No fields: camera follow acts on the selected element.</summary>
public sealed class CameraFollowEventModel : EventModel
{
}
