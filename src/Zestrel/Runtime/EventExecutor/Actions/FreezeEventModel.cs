namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Toggles the selected character's freeze, or with <see cref="IsReset"/> clears it.</summary>
public sealed class FreezeEventModel(bool isReset) : EventModel
{
    public bool IsReset = isReset;
}
