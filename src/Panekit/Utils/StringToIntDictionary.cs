namespace Panekit.Utils;

/// <summary>Numbers by key, as a view lists them.</summary>
public sealed class StringToIntDictionary() : Dictionary<string, int>(StringComparer.Ordinal);
