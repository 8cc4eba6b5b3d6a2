using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Elements.Vehicle;

/// <summary>
/// The root component of a vehicle or turret. A plain vehicle runs its presenter's per-frame step and, once
/// <see cref="Active"/> set <see cref="startMove"/>, drives along the way it faces at <see cref="speed"/> for the rest
/// of its life. The tank, trebuchet and turrets replace the per-frame step and <see cref="Active"/>.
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
}
