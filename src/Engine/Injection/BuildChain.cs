namespace Engine.Injection;

/// <summary>The classes being built on this thread, to report object graphs and catch circular dependencies.</summary>
internal static class BuildChain
{
    [ThreadStatic] private static List<(Type Type, bool Blocking)>? _chain;

    private static List<(Type Type, bool Blocking)> Chain => _chain ??= new();

    public static void Push(Type type, bool blocking) => Chain.Add((type, blocking));

    public static void Pop() => Chain.RemoveAt(Chain.Count - 1);

    /// <summary>The class on top has finished its constructor: it no longer blocks itself.</summary>
    public static void Unblock()
    {
        var c = Chain;
        c[^1] = (c[^1].Type, false);
    }

    public static bool IsBlocked(Type type)
    {
        foreach (var (t, blocking) in Chain)
        {
            if (blocking && t == type) return true;
        }
        return false;
    }

    public static string Describe() => string.Join(" -> ", Chain.Select(e => TypeNames.Pretty(e.Type)));

    public static InjectionException Circular(Type type)
    {
        var c = Chain;
        var start = c.FindIndex(e => e.Type == type);
        var path = (start >= 0 ? c.Skip(start) : c).Select(e => TypeNames.Pretty(e.Type)).Append(TypeNames.Pretty(type));
        return new InjectionException($"Circular dependency: {string.Join(" -> ", path)}. Break the cycle, for example by injecting one side into a field or [Inject] method of a cached binding, or through a factory.");
    }
}
