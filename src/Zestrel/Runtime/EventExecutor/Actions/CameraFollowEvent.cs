using Engine.Rendering;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>
/// Switches whether the scene's virtual camera follows the selected element: a ragdoll's follow point, or the view
/// itself for an element without a ragdoll (a weapon, a vehicle, a prop), so camera follow always has a target.
/// Any record will do.
/// </summary>
public sealed class CameraFollowEvent : IEventExecutor
{
    private readonly IGEManager igeManager;

    public CameraFollowEvent(IGEManager igeManager) => this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));

    public string EventKey => nameof(CameraFollowEvent);

    public void Execute(EventModel? eventModel)
    {
        if (igeManager.SelectedSpawnedView is not { IsDestroyed: false, Presenter: { } presenter } view) return;
        var rig = SceneObject.FindWithTag(MainSceneBuilder.VirtualCameraTag)?.GetComponent<VirtualCamera>();
        var following = presenter.ActionModel.GetStatus(IGEActionType.CameraFollow);
        var target = following ? null : TargetOf(view);
        if (rig != null)
        {
            rig.Follow = target;
            rig.LookAt = target;
        }
        presenter.ActionModel.SetStatus(IGEActionType.CameraFollow, !following);
    }

    /// <summary>What the camera tracks for <paramref name="view"/>.</summary>
    public static Transform TargetOf(BaseElementView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return view.GetComponent<RagdollCreature>() is { IsDestroyed: false, pathToFollow: { IsDestroyed: false } path } ? path : view.Transform;
    }
}
