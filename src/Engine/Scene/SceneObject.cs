using Engine.Runtime;

namespace Engine.Scene;

/// <summary>
/// A node of the scene graph: a name, tag, layer, active flag, a <see cref="Transform"/> and components.
/// New objects go into the scene being built, else the active scene, of the current runtime.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;
    private Scene? _scene;

    public SceneObject(string name = "New Object") : this(name, EngineRuntime.Current)
    {
    }

    public SceneObject(string name, EngineRuntime runtime)
    {
        Name = name;
        Runtime = runtime;
        Transform = new Transform { SceneObject = this };
        _components.Add(Transform);
        Transform.Awoken = true;
        _scene = runtime.Scenes.TargetSceneForNewObjects;
        _scene.AddRoot(this);
        runtime.Lifecycle.Registry.Add(Transform);
    }

    /// <summary>Creates an object with the given components, under an optional parent.</summary>
    public static SceneObject Create(string name, Transform? parent = null, params Type[] components)
    {
        var o = new SceneObject(name);
        if (parent != null) o.Transform.SetParent(parent, false);
        foreach (var t in components) o.AddComponent(t);
        return o;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and rendering layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is between 0 and 31.");
            if (_layer == value) return;
            _layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when <see cref="Layer"/> changes (the physics layer re-filters colliders).</summary>
    public event Action<SceneObject>? LayerChanged;

    public EngineRuntime Runtime { get; }

    public Transform Transform { get; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene => Transform.Parent is { } p ? p.SceneObject.Scene : _scene!;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, every ancestor active, and its scene activated.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf) return false;
                if (t.Parent is null) return t.SceneObject._scene?.IsActivated ?? false;
            }
            return false;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Runtime.Lifecycle.HierarchyActivationChanged(this, isActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract) throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (type == typeof(Transform)) throw new InvalidOperationException("Every object already has a transform.");
        return AttachComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches a component built by the caller (for components with constructor arguments).</summary>
    public T AttachComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        if (component.SceneObject != null) throw new InvalidOperationException("The component is already attached.");
        component.SceneObject = this;
        _components.Add(component);
        foreach (var required in RequireComponentAttribute.RequiredBy(component.GetType()))
        {
            if (GetComponent(required) == null) AddComponent(required);
        }
        Runtime.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        return list;
    }

    /// <summary>First match on this object or its descendants, depth first (self first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All matches on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) list.Add(t);
        }
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>"root/child/grandchild".</summary>
    public string GetPath()
    {
        var parent = Transform.Parent;
        return parent is null ? Name : parent.SceneObject.GetPath() + "/" + Name;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        switch (target)
        {
            case SceneObject o: o.Runtime.Lifecycle.QueueDestroy(o); break;
            case Engine.Scene.Transform: throw new InvalidOperationException("A transform is destroyed with its object.");
            case Component c: c.SceneObject.Runtime.Lifecycle.QueueDestroy(c); break;
        }
    }

    /// <summary>Destroys now, running OnDisable and OnDestroy; for teardown paths that cannot wait.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        switch (target)
        {
            case SceneObject o: o.Runtime.Lifecycle.DestroyNow(o); break;
            case Component c: c.SceneObject.Runtime.Lifecycle.DestroyNow(c); break;
        }
    }

    /// <summary>Keeps this root object alive across single-mode scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject target)
    {
        var root = target.Transform.Root.SceneObject;
        root.Runtime.Scenes.MoveToPersistent(root);
    }

    public static SceneObject? Find(string name) => EngineRuntime.Current.Scenes.FindObjectByName(name);

    public static SceneObject? FindWithTag(string tag) => EngineRuntime.Current.Scenes.FindObjectsWithTag(tag).FirstOrDefault();

    public static List<SceneObject> FindAllWithTag(string tag) => EngineRuntime.Current.Scenes.FindObjectsWithTag(tag).ToList();

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => EngineRuntime.Current.Lifecycle.Registry.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => EngineRuntime.Current.Lifecycle.Registry.FindAll<T>(includeInactive);

    /// <summary>
    /// Replaces the contents of <paramref name="results"/> with what <see cref="FindObjectsOfType{T}(bool)"/> returns,
    /// for code that searches every frame and would otherwise make a list each time.
    /// </summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class => EngineRuntime.Current.Lifecycle.Registry.FindAll(results, includeInactive);

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    internal void SetRootScene(Scene? scene) => _scene = scene;

    internal Scene? RootScene => _scene;

    public override string ToString() => Name;
}
