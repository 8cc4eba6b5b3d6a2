/*
 * Checks that virtual camera rigs move the main camera and set its size during a frame. The
 * fixture supplies the main camera, the tests place rigs and targets, and Frames runs the updates
 * before the camera is read.
 */
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class VirtualCameraTests
{
    /// <summary>
    /// Moves in LateUpdate so that a rig reading its target too early would lag one unit, giving 2
    /// and not 3 after three frames.
    /// </summary>
    private sealed class Mover : Component
    {
        protected override void LateUpdate() => Transform.Position += new Vector3(1, 0, 0);
    }

    [Fact]
    public void FollowsTheTargetAfterLateUpdateAndDrivesTheMainCamera()
    {
        using var f = new RenderingFixture();
        var target = new SceneObject("Target");
        target.AddComponent<Mover>();
        var rig = new SceneObject("Rig");
        rig.Transform.Position = new Vector3(0, 0, -10);
        var vcam = rig.AddComponent<VirtualCamera>();
        vcam.Follow = target.Transform;
        vcam.OrthographicSize = 8;
        f.Frames(3);
        // X and Y come from the target, while -10 is the rig's own depth.
        Assert.Equal(new Vector3(3, 0, -10), f.Camera.Transform.Position);
        Assert.Equal(8f, f.Camera.OrthographicSize);
    }

    [Fact]
    public void HighestPriorityRigWinsAndLookAtCentresWithoutFollow()
    {
        using var f = new RenderingFixture();
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(5, 5, 0);
        var low = new SceneObject("Low").AddComponent<VirtualCamera>();
        low.Follow = a.Transform;
        var high = new SceneObject("High").AddComponent<VirtualCamera>();
        high.Transform.Position = new Vector3(0, 0, -10);
        // Without Follow the rig still centres on the target's X and Y and keeps its depth of -10.
        high.LookAt = a.Transform;
        high.Priority = 1;
        high.OrthographicSize = 3;
        f.Frames(1);
        Assert.Equal(new Vector3(5, 5, -10), f.Camera.Transform.Position);
        Assert.Equal(3f, f.Camera.OrthographicSize);
        high.Enabled = false;
        f.Frames(1);
        // The camera was at 3, so 5 shows that the low rig took over with its own size.
        Assert.Equal(5f, f.Camera.OrthographicSize);
    }
}
