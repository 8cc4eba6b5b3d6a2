/*
 * Creates components and template trees at run time and fills their [Inject] members, mostly while
 * the objects are still inactive so that waking code finds its dependencies in place. Objects
 * start in NewSceneObject, which also picks the scene they live in. A single component is then
 * added, injected and activated, while a template is built under an inactive holder, injected
 * through a callback and moved out. Public entry points that inject take the lock shared by the
 * container tree; the private helpers take none and rely on their callers for it.
 */
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>Injects every component with [Inject] members on the object and its descendants, inactive ones included.</summary>
    public void InjectSceneObject(SceneObject sceneObject) => InjectSceneObject(sceneObject, null);

    internal void InjectSceneObject(SceneObject sceneObject, Func<Component, bool>? include)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        lock (_sync)
        {
            foreach (var c in sceneObject.GetComponentsInChildren<Component>(includeInactive: true))
            {
                // The filter is consulted only for components that have inject members, and a null
                // filter lets them all through.
                if (TypeAnalyzer.Get(c.GetType()).HasInjectMembers && (include is null || include(c))) Inject(c);
            }
        }
    }

    /// <summary>Adds the component to an existing object and injects it (after its Awake when the object is active).</summary>
    public T InstantiateComponent<T>(SceneObject target, params object[] args) where T : Component => (T)InstantiateComponent(typeof(T), target, args);

    public Component InstantiateComponent(Type componentType, SceneObject target, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(target);
        lock (_sync)
        {
            var component = target.AddComponent(componentType);
            Inject(component, args);
            return component;
        }
    }

    /// <summary>The component on a new object (in this container's scene, or kept across scenes by the project container), injected before it wakes.</summary>
    public T InstantiateComponentOnNewObject<T>(string? objectName = null, params object[] args) where T : Component =>
        (T)InstantiateComponentOnNewObject(typeof(T), objectName, args);

    public Component InstantiateComponentOnNewObject(Type componentType, string? objectName = null, params object[] args)
    {
        lock (_sync)
        {
            ThrowIfDisposed();
            return NewComponentOnNewObject(componentType, objectName, TypedArgument.FromObjects(args), null);
        }
    }

    /// <summary>Builds the template (under <paramref name="parent"/>, else in this container's scene) and injects the whole tree before it activates.</summary>
    public SceneObject InstantiateTemplate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        // The callback below locks _sync again through InjectSceneObject, which works because a
        // lock is reentrant on the thread that holds it.
        lock (_sync)
        {
            ThrowIfDisposed();
            return BuildTemplate(template, position, rotation, parent, root => InjectSceneObject(root));
        }
    }

    /// <summary>
    /// The pose is in world space even with a parent: under an unrotated, unscaled parent at (5, 0,
    /// 0) the root still lands at world (0, 0, 0), so its local position becomes (-5, 0, 0).
    /// </summary>
    public SceneObject InstantiateTemplate(ObjectTemplate template, Transform? parent = null) => InstantiateTemplate(template, Vector3.Zero, Quaternion.Identity, parent);

    /// <summary>As <see cref="InstantiateTemplate(ObjectTemplate, Transform?)"/>, answering the first <typeparamref name="T"/> of the new tree.</summary>
    public T InstantiateTemplateForComponent<T>(ObjectTemplate template, Transform? parent = null) where T : class
    {
        var root = InstantiateTemplate(template, parent);
        return root.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault()
            ?? throw new InjectionException($"Template '{template.Key}' has no '{TypeNames.Pretty(typeof(T))}' component.");
    }

    private Component NewComponentOnNewObject(Type componentType, string? objectName, List<TypedArgument> args, Action<object>? publish)
    {
        // Checked before the object is created, so a rejected type leaves nothing to clean up.
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract) throw new InjectionException($"Cannot put '{TypeNames.Pretty(componentType)}' on a new scene object: it is not a concrete component class.");
        var obj = NewSceneObject(objectName ?? componentType.Name);
        try
        {
            var component = obj.AddComponent(componentType);
            // Runs before injection, so the receiver gets an instance whose [Inject] members are
            // not filled yet.
            publish?.Invoke(component);
            Inject(component, args);
            obj.SetActive(true);
            return component;
        }
        catch
        {
            // A throw while adding, publishing or injecting would otherwise leave a half-built
            // object in the scene.
            SceneObject.DestroyImmediate(obj);
            throw;
        }
    }

    private Component ComponentInNewTemplate(ObjectTemplate template, Type componentType, List<TypedArgument> args, Action<object>? publish)
    {
        Component? found = null;
        BuildTemplate(template, Vector3.Zero, Quaternion.Identity, null, root =>
        {
            // Subclasses and interface implementations match too. Throwing inside the callback
            // lets BuildTemplate destroy the tree before it is released.
            found = root.GetComponentsInChildren<Component>(includeInactive: true).FirstOrDefault(componentType.IsInstanceOfType)
                ?? throw new InjectionException($"Template '{template.Key}' has no '{TypeNames.Pretty(componentType)}' component.");
            publish?.Invoke(found);
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                // Only the found instance receives args, and it is injected even without inject
                // members. A second component of the same type gets a plain Inject.
                if (ReferenceEquals(c, found)) Inject(c, args);
                else if (TypeAnalyzer.Get(c.GetType()).HasInjectMembers) Inject(c);
            }
        });
        // BuildTemplate runs the callback before returning, so found is set here or an exception
        // has already left the method.
        return found!;
    }

    /// <summary>Builds the template under an inactive holder, runs <paramref name="inject"/> on the tree, then releases it (it wakes then).</summary>
    private SceneObject BuildTemplate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent, Action<SceneObject> inject)
    {
        var holder = NewSceneObject("<injection holder>");
        SceneObject? root = null;
        try
        {
            root = template.Instantiate(position, rotation, holder.Transform, worldPosition: true);
            inject(root);
            // Must come before the holder is destroyed in the finally block, or the tree would go
            // with it. Leaving the inactive holder is what lets the root wake.
            root.Transform.SetParent(parent, worldPositionStays: true);
            return root;
        }
        catch
        {
            // Root is still null when Instantiate itself threw.
            if (root != null) SceneObject.DestroyImmediate(root);
            throw;
        }
        finally
        {
            SceneObject.DestroyImmediate(holder);
        }
    }

    /// <summary>A new inactive root object placed where this container keeps its objects.</summary>
    private SceneObject NewSceneObject(string name)
    {
        var obj = new SceneObject(name, RuntimeOrCurrent());
        obj.SetActive(false);
        // The nearest container with a placement rule decides, and OwnerScene is tested first. A
        // sub-container without either setting, under a scene container, thus uses that scene even
        // if the project container above keeps objects across scenes. With no match, the object
        // stays where its constructor put it.
        for (var c = this; c != null; c = c.Parent)
        {
            if (c.OwnerScene is { } scene)
            {
                SceneObjectPlacement.MoveRoot(obj, scene);
                break;
            }
            if (c.KeepsObjectsAcrossScenes)
            {
                SceneObject.DontDestroyOnLoad(obj);
                break;
            }
        }
        return obj;
    }

    /// <summary>
    /// A runtime set here or on an ancestor wins over the current one.
    /// </summary>
    private EngineRuntime RuntimeOrCurrent() => Runtime ?? EngineRuntime.Current;
}
