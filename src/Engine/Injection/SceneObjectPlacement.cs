using Engine.Scene;

namespace Engine.Injection;

/// <summary>Moves a new root object into a given scene (the scene a container belongs to, which may still be activating).</summary>
internal static class SceneObjectPlacement
{
    public static void MoveRoot(SceneObject root, Scene.Scene scene)
    {
        if (root.Transform.Parent != null) throw new InvalidOperationException($"'{root.Name}' is not a root object.");
        var old = root.RootScene;
        if (ReferenceEquals(old, scene)) return;
        var wasActive = root.ActiveInHierarchy;
        old?.RemoveRoot(root);
        root.SetRootScene(scene);
        scene.AddRoot(root);
        var isActive = root.ActiveInHierarchy;
        if (wasActive != isActive) root.Runtime.Lifecycle.HierarchyActivationChanged(root, isActive);
    }
}
