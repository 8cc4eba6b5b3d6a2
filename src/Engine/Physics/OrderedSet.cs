namespace Engine.Physics;

/// <summary>
/// Items in the order they were added, with adding, removing and membership in constant time: a removed item leaves
/// a hole that walks skip, and the holes are squeezed out once they are as many as the items left.
/// </summary>
internal sealed class OrderedSet<T> where T : class
{
    private readonly List<T?> _items = new();
    private readonly Dictionary<T, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;

    public int Count => _index.Count;

    /// <summary>Slots, holes included: walk 0..<see cref="Slots"/> with <see cref="At"/> and skip nulls.</summary>
    public int Slots => _items.Count;

    public T? At(int slot) => _items[slot];

    public bool Contains(T item) => _index.ContainsKey(item);

    /// <summary>Position of the item among everything added so far (later items have higher ones), or -1.</summary>
    public int OrderOf(T item) => _index.TryGetValue(item, out var i) ? i : -1;

    public bool Add(T item)
    {
        if (_index.ContainsKey(item)) return false;
        _index[item] = _items.Count;
        _items.Add(item);
        return true;
    }

    public bool Remove(T item)
    {
        if (!_index.Remove(item, out var i)) return false;
        _items[i] = null;
        _holes++;
        return true;
    }

    /// <summary>Squeezes out the holes when they are many; never call it while walking the slots.</summary>
    public void Compact()
    {
        if (_holes == 0 || _holes < _index.Count) return;
        var n = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is not { } item) continue;
            _items[n] = item;
            _index[item] = n;
            n++;
        }
        _items.RemoveRange(n, _items.Count - n);
        _holes = 0;
    }
}
