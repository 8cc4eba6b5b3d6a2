using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>Keeps its object at the world point under the pointer (the mouse, or the last point its action reported).</summary>
public sealed class FollowMouse : Component, IInputSystem
{
    public bool useNewInputSystem;
    private Vector2 position;

    public FollowMouse()
    {
        useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;
    }

    protected override void Awake() => useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;

    /// <summary>The pointer action's screen point.</summary>
    public void OnPoint(Vector2 screenPosition) => position = screenPosition;

    protected override void Update()
    {
        if (Camera.Main is not { } camera) return;
        var screen = useNewInputSystem ? position : SceneObject.Runtime.Input.MousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        Transform.Position = new Vector3(world.X, world.Y, Transform.Position.Z);
    }

    public bool UseNewInputSystem() => useNewInputSystem;

    public void SetUseNewInputSystem(bool useNewInputSystem) => this.useNewInputSystem = useNewInputSystem;
}
