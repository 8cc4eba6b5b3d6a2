namespace Panekit.Configs;

/// <summary>Day number → whether that day may be taken in advance.</summary>
public sealed class IntToBooleanSerializable : Dictionary<int, bool>
{
}
