using Microsoft.Xna.Framework;

namespace Engine.Scene;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. Negative scale mirrors (flips).
/// World values are cached and recomputed when this transform or an ancestor changes.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    // The list's count kept here: a pose write to a limb then marks it dirty without touching the list at all.
    private int _childCount;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix _world = Matrix.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Matrix _worldInverse;
    private bool _worldDirty = true;
    private bool _inverseDirty = true;
    private Quaternion _inverseRotation;
    private bool _inverseRotationDirty = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public Transform Root => Parent?.Root ?? this;

    /// <summary>Bumped whenever this transform's world pose may have changed (own or ancestor write).</summary>
    public int Version { get; private set; }

    /// <summary>The one watcher told of every version bump (a body that syncs from this transform).</summary>
    internal IPoseWatcher? PoseWatcher { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Changed(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (z applied first, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Matrix LocalToWorld
    {
        get { Refresh(); return _world; }
    }

    /// <summary>Kept until the world pose changes: bodies under a still parent write through it every step.</summary>
    public Matrix WorldToLocal
    {
        get
        {
            Refresh();
            if (_inverseDirty)
            {
                _worldInverse = Matrix.Invert(_world);
                _inverseDirty = false;
            }
            return _worldInverse;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Vector2 Position2D
    {
        get { var p = Position; return new Vector2(p.X, p.Y); }
        set => Position = new Vector3(value, Position.Z);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>World rotation about z in degrees, in [0, 360).</summary>
    public float ZAngle
    {
        get => EulerMath.Wrap360(EulerAngles.Z);
        set => EulerAngles = new Vector3(0, 0, value);
    }

    /// <summary>Product of the scales up the chain (rotation ignored), negative when mirrored.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, LocalToWorld));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, LocalToWorld));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector2 TransformPoint(Vector2 local) { var p = TransformPoint(new Vector3(local, 0)); return new Vector2(p.X, p.Y); }

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector2 InverseTransformPoint(Vector2 world) { var p = InverseTransformPoint(new Vector3(world, Position.Z)); return new Vector2(p.X, p.Y); }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The same local values as setting <see cref="Position"/> then <see cref="Rotation"/>, with one dirty pass and
    /// one version bump for both (physics writes every body's pose after each step).
    /// </summary>
    internal void SetWorldPose(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            _localPosition = position;
            _localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            // By reference into the parent's kept inverses: every limb of a ragdoll writes through them every step.
            var parent = Parent;
            parent.RefreshInverses();
            Vector3.Transform(ref position, ref parent._worldInverse, out _localPosition);
            Quaternion.Concatenate(ref rotation, ref parent._inverseRotation, out var local);
            Quaternion.Normalize(ref local, out _localRotation);
        }
        MarkDirty();
    }

    // The inverse rotation is kept like the inverse matrix: the limbs under a ragdoll's root all write through the
    // same one every step.
    private void RefreshInverses()
    {
        Refresh();
        if (_inverseDirty)
        {
            _worldInverse = Matrix.Invert(_world);
            _inverseDirty = false;
        }
        if (_inverseRotationDirty)
        {
            _inverseRotation = Quaternion.Inverse(_worldRotation);
            _inverseRotationDirty = false;
        }
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Rotates about the world z axis by the given degrees.</summary>
    public void RotateZ(float degrees) => Rotation = Quaternion.Concatenate(Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(degrees)));

    public Transform GetChild(int index) => _children[index];

    /// <summary>A descendant by name or by a path such as "a/b/c"; none when missing.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in current._children)
            {
                if (c.SceneObject.Name == part && !c.IsDestroyed) { next = c; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
        {
            if (ReferenceEquals(t, other)) return true;
        }
        return false;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? SceneObject.Scene.RootIndexOf(SceneObject);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) { SceneObject.Scene.SetRootIndex(SceneObject, index); return; }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.NotifyChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? parent) => SetParent(parent, true);

    /// <summary>Moves under a new parent, keeping the world pose when <paramref name="worldPositionStays"/>.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays)
    {
        // A destroyed parent counts as none: the object becomes a root rather than hanging off a dead one.
        if (parent is { IsDestroyed: true }) parent = null;
        if (ReferenceEquals(parent, Parent)) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent.SceneObject.Name}'.");
        var wasActive = SceneObject.ActiveInHierarchy;
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var oldParent = Parent;
        var scene = SceneObject.Scene;
        if (oldParent != null)
        {
            oldParent._children.Remove(this);
            oldParent._childCount = oldParent._children.Count;
        }
        else
        {
            scene.RemoveRoot(SceneObject);
        }

        Parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            parent._childCount = parent._children.Count;
            SceneObject.SetRootScene(null);
        }
        else
        {
            SceneObject.SetRootScene(scene);
            scene.AddRoot(SceneObject);
        }

        if (worldPositionStays)
        {
            if (parent is null)
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                _localPosition = Vector3.Transform(worldPos, parent.WorldToLocal);
                _localRotation = Quaternion.Normalize(Quaternion.Concatenate(worldRot, Quaternion.Inverse(parent.Rotation)));
                var ps = parent.LossyScale;
                _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            }
        }
        Changed();
        oldParent?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();

        var isActive = SceneObject.ActiveInHierarchy;
        if (wasActive != isActive) SceneObject.Runtime.Lifecycle.HierarchyActivationChanged(SceneObject, isActive);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private void NotifyChildrenChanged()
    {
        foreach (var c in SceneObject.Components)
        {
            if (c is Transform || c.IsDestroyed || !c.Awoken) continue;
            try { c.CallOnTransformChildrenChanged(); }
            catch (Exception e) { Diagnostics.EngineLog.Exception(e, c); }
        }
    }

    internal void DetachChild(Transform child)
    {
        _children.Remove(child);
        _childCount = _children.Count;
    }

    internal void ClearParentForDestroy() => Parent = null;

    private void Changed()
    {
        MarkDirty();
    }

    private void MarkDirty()
    {
        _worldDirty = true;
        Version++;
        PoseWatcher?.PoseMayHaveChanged();
        if (_childCount == 0) return;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    // The clean case stays small enough to inline; the recompute lives apart.
    private void Refresh()
    {
        if (_worldDirty) Recompute();
    }

    private void Recompute()
    {
        var local = Matrix.CreateScale(_localScale) * Matrix.CreateFromQuaternion(_localRotation) * Matrix.CreateTranslation(_localPosition);
        if (Parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * Parent.LocalToWorld;
            _worldRotation = Quaternion.Normalize(Quaternion.Concatenate(_localRotation, Parent.Rotation));
        }
        _worldDirty = false;
        _inverseDirty = true;
        _inverseRotationDirty = true;
    }
}
