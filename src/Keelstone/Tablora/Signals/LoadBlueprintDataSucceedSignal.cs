namespace Keelstone.Tablora.Signals;

/// <summary>Fired on the main thread once a table-set load has finished reading, also after logged failures.</summary>
public sealed class LoadBlueprintDataSucceedSignal
{
}
