using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Elements.Map;

/// <summary>
/// Shifts a background layer by a share of the camera's movement, so far layers seem to move slower than the
/// ground. Vertical movement counts half again as much. The layer's depth never changes.
/// </summary>
public sealed class Parallax : Component
{
    public float distanceX;
    public float distanceY;
    public Vector3 lastPosition;
    public Vector3 originalPosition;
    public bool IsParallaxX = true;
    public bool IsParallaxY = true;
    public Camera? camera;
    public float speed = 0.5f;

    protected override void Start()
    {
        camera = Camera.Main;
        originalPosition = Transform.Position;
    }

    protected override void Update()
    {
        if (camera is null || camera.IsDestroyed) return;
        // lastPosition starts at the origin, so the first frame takes in the camera's whole offset from it.
        var c = camera.Transform.Position;
        if (IsParallaxX) distanceX += (c.X - lastPosition.X) * speed;
        if (IsParallaxY) distanceY += (c.Y - lastPosition.Y) * speed * 1.5f;
        Transform.Position = new Vector3(originalPosition.X + distanceX, originalPosition.Y + distanceY, Transform.Position.Z);
        lastPosition = c;
    }
}
