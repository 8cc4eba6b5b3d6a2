namespace Vornic.Zestrel.Runtime.Signals;

/// <summary>The tutorial popup was closed: the gameplay screen points at the help button.</summary>
public sealed class PleaseClickHelpSignal
{
}
