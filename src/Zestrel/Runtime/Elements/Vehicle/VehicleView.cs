using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// The root component of a vehicle or turret. A plain vehicle runs its presenter's per-frame step and, once
/// <see cref="Active"/> set <see cref="startMove"/>, drives along the way it faces at <see cref="speed"/> for the rest
/// of its life. The tank, trebuchet and turrets replace the per-frame step and <see cref="Active"/>.
/// A vehicle is mirrored part by part (see <see cref="Flip"/>), so its root's own look and colliders sit on a child.
/// </summary>
public class VehicleView : BaseElementView
{
    /// <summary>Metres per second, from the template.</summary>
    public float speed;

    /// <summary>The presenter's per-frame step.</summary>
    public Action? OnUpdateAction;

    public bool startMove;

    /// <summary>The element's action state (not the presenter's own one); none before the view is linked.</summary>
    protected ActionModel? State => Presenter?.ActionModel;

    protected Direction Facing => State?.Direction ?? Direction.Right;

    protected float DeltaTime => SceneObject.Runtime.Clock.DeltaTime;

    protected sealed override void Update() => OnViewUpdate();

    /// <summary>The per-frame step.</summary>
    protected virtual void OnViewUpdate()
    {
        OnUpdateAction?.Invoke();
        if (!startMove) return;
        var step = speed * DeltaTime;
        Transform.Position += new Vector3(Facing == Direction.Right ? step : -step, 0f, 0f);
    }

    /// <summary>What the editor's Active action does to the view; a plain vehicle starts driving.</summary>
    public virtual void Active() => startMove = true;

    /// <summary>Whether the parts are turned over to face left.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>
    /// Mirrors the vehicle to the element's facing; doing it again without a change of facing changes nothing. Each
    /// part below the root turns over on its own object and moves to the other side, and the root stays as it is: a
    /// body turned under a mirrored parent would collide where it is not drawn. Joints tied to a moved part take
    /// their anchors anew.
    /// </summary>
    public override void Flip()
    {
        if (rootTransform is null || Presenter is null) return;
        var left = Facing == Direction.Left;
        if (left == Mirrored) return;
        Mirrored = left;
        foreach (var part in rootTransform.Children.ToList()) MirrorPart(part);
        foreach (var joint in rootTransform.SceneObject.GetComponents<Joint2D>())
        {
            joint.Anchor = joint.Anchor * new Vector2(-1f, 1f);
            joint.AutoConfigureConnectedAnchor = true;
        }
        OnMirrored(left);
    }

    /// <summary>After the parts were mirrored to face left (or back to the right).</summary>
    protected virtual void OnMirrored(bool left)
    {
    }

    private static void MirrorPart(Transform part)
    {
        var p = part.LocalPosition;
        part.LocalPosition = p with { X = -p.X };
        part.LocalRotation = EulerMath.FromZ(-part.LocalEulerAngles.Z);
        var s = part.LocalScale;
        part.LocalScale = s with { X = -s.X };
        foreach (var joint in part.SceneObject.GetComponents<Joint2D>()) joint.AutoConfigureConnectedAnchor = true;
    }
}
