using Microsoft.Xna.Framework;

namespace Engine.Scene;

/// <summary>
/// An object tree built in code: the builder adds components and children to an inactive root and wires their
/// references; the tree activates only after, so Awake sees every reference.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Action<SceneObject> _build;

    public ObjectTemplate(string key, Action<SceneObject> build, Vector3? localScale = null, bool activeOnInstantiate = true)
    {
        Key = key;
        _build = build;
        LocalScale = localScale ?? Vector3.One;
        ActiveOnInstantiate = activeOnInstantiate;
    }

    public string Key { get; }

    /// <summary>The scale each instance starts with (pools restore it on reuse).</summary>
    public Vector3 LocalScale { get; }

    public bool ActiveOnInstantiate { get; }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null, bool worldPosition = true)
    {
        var root = new SceneObject(Key);
        root.SetActive(false);
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Transform.LocalScale = LocalScale;
        try
        {
            _build(root);
        }
        catch
        {
            // A half-built, never-activated tree would stay in the registry for good.
            SceneObject.DestroyImmediate(root);
            throw;
        }
        if (worldPosition)
        {
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
        }
        else
        {
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
        }
        if (ActiveOnInstantiate) root.SetActive(true);
        return root;
    }

    public SceneObject Instantiate(Transform? parent = null) => Instantiate(Vector3.Zero, Quaternion.Identity, parent, worldPosition: false);

    public override string ToString() => Key;
}
