using Engine.Scene;
using Microsoft.Xna.Framework.Input;

namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>The key R (or its action) lists the scene's ragdolls and toggles a switch; nothing else reads it.</summary>
public sealed class RagdollSwitcher : Component, IInputSystem
{
    public bool useNewInputSystem;
    private bool switcher;

    public RagdollSwitcher()
    {
        useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;
    }

    public bool Switched => switcher;

    protected override void Awake() => useNewInputSystem = InputSystemSwitcher.UseNewInputSystem;

    protected override void Update()
    {
        if (!useNewInputSystem && SceneObject.Runtime.Input.GetKeyDown(Keys.R)) Switch();
    }

    /// <summary>The switch action.</summary>
    public void OnSwitch() => Switch();

    private void Switch()
    {
        _ = SceneObject.FindObjectsOfType<RagdollCreature>();
        switcher = !switcher;
    }

    public bool UseNewInputSystem() => useNewInputSystem;

    public void SetUseNewInputSystem(bool useNewInputSystem) => this.useNewInputSystem = useNewInputSystem;
}
