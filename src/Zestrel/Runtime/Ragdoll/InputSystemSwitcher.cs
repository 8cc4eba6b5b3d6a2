using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework.Input;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>
/// Decides once per scene which input the ragdoll components read and tells each of them. Components copy
/// <see cref="UseNewInputSystem"/> at creation; when it changes later, every <see cref="IInputSystem"/> of the
/// active scene is switched.
/// </summary>
public sealed class InputSystemSwitcher : Component
{
    public static bool UseNewInputSystem;

    private bool actualUseNewInputSystem;

    static InputSystemSwitcher()
    {
        EngineRuntime.RegisterStaticReset(static () => UseNewInputSystem = false);
    }

    protected override void Awake()
    {
        if (UseNewInputSystem) return;
        try
        {
            _ = SceneObject.Runtime.Input.GetKeyDown(Keys.T);
        }
        catch (InvalidOperationException e)
        {
            EngineLog.Exception(e, this);
            EngineLog.Info("The old input system is not activated, so the InputSystemSwitcher switches all assets to the new system");
            UseNewInputSystem = true;
            Switch();
        }
    }

    protected override void Update() => Switch();

    private void Switch()
    {
        if (actualUseNewInputSystem == UseNewInputSystem) return;
        // With no such component in the scene the flag stays behind, so the search runs again next frame.
        foreach (var component in Find<IInputSystem>())
        {
            component.SetUseNewInputSystem(UseNewInputSystem);
            actualUseNewInputSystem = UseNewInputSystem;
        }
    }

    /// <summary>Every component of type <typeparamref name="T"/> on the active scene's active objects, root by root, depth first.</summary>
    public static List<T> Find<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in EngineRuntime.Current.Scenes.ActiveScene.RootObjects) found.AddRange(root.GetComponentsInChildren<T>());
        return found;
    }
}
