namespace Engine.Scene;

/// <summary>
/// Live components by type, so scene-wide searches by class or interface stay cheap every frame. A removed
/// component is already marked destroyed, and every search skips those: it stays in its class list until the
/// destroyed ones are as many as the live ones, so clearing many components costs time in proportion to them.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<Type, List<Component>> _byType = new();
    private readonly Dictionary<Type, int> _removed = new();
    private readonly Dictionary<Type, List<Component>[]> _queryCache = new();

    internal void Add(Component c)
    {
        var type = c.GetType();
        if (!_byType.TryGetValue(type, out var list))
        {
            list = new List<Component>();
            _byType[type] = list;
            _removed[type] = 0;
            _queryCache.Clear();
            Runtime.CodeWarmup.CompileComponentClass(type);
        }
        list.Add(c);
    }

    /// <summary>Drops a component that has just been marked destroyed.</summary>
    internal void Remove(Component c)
    {
        var type = c.GetType();
        if (!_byType.TryGetValue(type, out var list)) return;
        var removed = _removed[type] + 1;
        // No search calls out while it walks a list, so squeezing one here never disturbs a walk.
        if (removed * 2 >= list.Count)
        {
            list.RemoveAll(static x => x.IsDestroyed);
            removed = 0;
        }
        _removed[type] = removed;
    }

    /// <summary>The oldest live component of type <typeparamref name="T"/>; active ones only unless asked.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        Component? best = null;
        foreach (var list in ListsFor(typeof(T)))
        {
            foreach (var c in list)
            {
                if (c.IsDestroyed || (!includeInactive && !c.SceneObject.ActiveInHierarchy)) continue;
                if (best is null || c.InstanceId < best.InstanceId) best = c;
                break;
            }
        }
        return best as T;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in creation order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        FindAll(result, includeInactive);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with every live component of type <typeparamref name="T"/> in creation order.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Collect(into, includeInactive);
        if (ListsFor(typeof(T)).Length > 1) into.Sort(static (a, b) => ((Component)(object)a).InstanceId.CompareTo(((Component)(object)b).InstanceId));
    }

    /// <summary>Appends every live component of type <typeparamref name="T"/>, grouped by class (per-frame callers sort).</summary>
    internal void Collect<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var list in ListsFor(typeof(T)))
        {
            foreach (var c in list)
            {
                if (c.IsDestroyed || (!includeInactive && !c.SceneObject.ActiveInHierarchy)) continue;
                into.Add((T)(object)c);
            }
        }
    }

    /// <summary>The class lists that answer a query for <paramref name="query"/>.</summary>
    internal List<Component>[] ListsFor(Type query) => _queryCache.TryGetValue(query, out var lists) ? lists : CacheListsFor(query);

    // Apart from the lookup: a lambda that captures the query makes its closure at the start of the method it sits
    // in, on every call, cached or not.
    private List<Component>[] CacheListsFor(Type query)
    {
        var lists = _byType.Where(kv => query.IsAssignableFrom(kv.Key)).Select(kv => kv.Value).ToArray();
        _queryCache[query] = lists;
        return lists;
    }

    internal IEnumerable<Component> All() => _byType.Values.SelectMany(l => l).ToArray();
}
