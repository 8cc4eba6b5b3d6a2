using Vornic.Zestrel.Runtime.Elements.FireArm;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The firearm whose auto-aim switches; <see cref="ForceTurnOff"/> turns it off whatever it was.</summary>
public sealed class AutoAimEventModel(FireArmPresenter? fireArmPresenter, bool forceTurnOff) : EventModel
{
    public FireArmPresenter? FireArmPresenter = fireArmPresenter;
    public bool ForceTurnOff = forceTurnOff;
}
