/*
 * Keeps a process-wide table from case-sensitive layer name to order, with a lock around each
 * access.
 */
namespace Engine.Rendering;

/// <summary>Named sorting layers and their draw order; unknown names draw with "Default".</summary>
public static class SortingLayers
{
    private static readonly Dictionary<string, int> Orders = new(StringComparer.Ordinal) { ["Default"] = 0 };

    public static void Define(string name, int order)
    {
        // Replaces an earlier order, but TrailRenderer copies the number when its layer name is
        // set and keeps the old one.
        lock (Orders) Orders[name] = order;
    }

    public static int OrderOf(string? name)
    {
        if (string.IsNullOrEmpty(name)) return 0;
        lock (Orders) return Orders.TryGetValue(name, out var o) ? o : 0;
    }

    public static bool Exists(string name)
    {
        lock (Orders) return Orders.ContainsKey(name);
    }
}
