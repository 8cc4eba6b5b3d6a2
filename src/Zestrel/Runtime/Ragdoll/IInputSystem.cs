namespace Vornic.Zestrel.Runtime.Ragdoll;

/// <summary>A component that reads either the legacy input (axes, keys, buttons) or the action-based input.</summary>
public interface IInputSystem
{
    bool UseNewInputSystem();

    void SetUseNewInputSystem(bool useNewInputSystem);
}
