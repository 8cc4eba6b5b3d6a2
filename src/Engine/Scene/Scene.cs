namespace Engine.Scene;

/// <summary>A named set of root objects. Objects of a scene that is not activated yet are inactive.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly HashSet<SceneObject> _rootSet = new(ReferenceEqualityComparer.Instance);

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Unique per load; two loads of one scene name have different handles.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    public bool IsActivated { get; internal set; }

    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject o)
    {
        if (_rootSet.Add(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        if (!_rootSet.Remove(o)) return;
        // A new object starts as a root and is usually parented at once: look from the end.
        _roots.RemoveAt(_roots.LastIndexOf(o));
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        _roots.Remove(o);
        _rootSet.Add(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    /// <summary>Every live object of the scene, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t.IsDestroyed) continue;
            yield return t.SceneObject;
            for (var i = t.Children.Count - 1; i >= 0; i--) stack.Push(t.Children[i]);
        }
    }

    public override string ToString() => Name;
}
