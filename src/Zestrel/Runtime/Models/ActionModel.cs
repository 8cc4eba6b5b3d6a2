namespace Vornic.Zestrel.Runtime.Models;

/// <summary>
/// The editor-facing state of one element: facing, team, last resize value and the on/off status of each editor
/// action. Reading a status adds it as off, so the map lists every action that was ever asked about.
/// </summary>
public sealed class ActionModel
{
    /// <summary>Team of a character: −1 none, also after the editor clears one; 1, 2 and 3 are the editor's teams.</summary>
    public const int NoTeam = -1;

    /// <summary><see cref="ResizeValue"/> of an element that was never resized.</summary>
    public const float NotResized = -1f;

    private readonly Dictionary<IGEActionType, bool> actionTypeToStatus = new();

    public Direction Direction = Direction.Right;

    public int TeamId { get; set; } = NoTeam;

    public float ResizeValue { get; set; } = NotResized;

    /// <summary>The statuses asked about or set so far.</summary>
    public IReadOnlyDictionary<IGEActionType, bool> Statuses => actionTypeToStatus;

    public bool GetStatus(IGEActionType type)
    {
        EnsureKey(type);
        return actionTypeToStatus[type];
    }

    public void SetStatus(IGEActionType type, bool status)
    {
        EnsureKey(type);
        actionTypeToStatus[type] = status;
    }

    public void SwitchStatus(IGEActionType type)
    {
        EnsureKey(type);
        actionTypeToStatus[type] = !actionTypeToStatus[type];
    }

    /// <summary>Every status off again; facing, team and resize value stay.</summary>
    public void ResetAction() => actionTypeToStatus.Clear();

    private void EnsureKey(IGEActionType type) => actionTypeToStatus.TryAdd(type, false);
}
