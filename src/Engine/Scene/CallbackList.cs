namespace Engine.Scene;

/// <summary>An ordered set of components that may change while it is being walked.</summary>
internal sealed class CallbackList
{
    private readonly List<Component?> _items = new();
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private int _walking;

    public int Count => _items.Count - _holes;

    public void Add(Component c)
    {
        if (_index.ContainsKey(c)) return;
        _index[c] = _items.Count;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        if (!_index.Remove(c, out var i)) return;
        _items[i] = null;
        _holes++;
        // A list that is not walked (fixed steps at time scale 0) would otherwise grow with every enable.
        if (_walking == 0 && _holes > 32 && _holes * 2 >= _items.Count) Compact();
    }

    public void ForEach(Action<Component> action)
    {
        var count = _items.Count;
        _walking++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c != null) action(c);
            }
        }
        finally
        {
            _walking--;
        }
        if (_walking == 0 && _holes > 0 && _holes * 4 >= _items.Count) Compact();
    }

    private void Compact()
    {
        _items.RemoveAll(c => c is null);
        _holes = 0;
        _index.Clear();
        for (var i = 0; i < _items.Count; i++) _index[_items[i]!] = i;
    }
}
