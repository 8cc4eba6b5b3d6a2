using Engine.UI;

namespace Panekit.Utils;

/// <summary>Buttons by key, as a view lists them.</summary>
public sealed class StringToButtonDictionary() : Dictionary<string, Button>(StringComparer.Ordinal);
