namespace Vornic.Zestrel.Runtime.Signals;

/// <summary>The selected element was destroyed; the action panel must let go of it.</summary>
public sealed class SelectedElementDestroyedSignal
{
}
