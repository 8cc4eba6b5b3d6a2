namespace Engine.Physics;

/// <summary>Told when a joint on the same object broke, just before the joint component is destroyed.</summary>
public interface IJointBreakHandler2D
{
    void OnJointBreak2D(Joint2D joint);
}
