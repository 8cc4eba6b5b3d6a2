/*
 * Turns a gun model into a firearm presenter through the base class, which receives the injected
 * factory; this class holds no state of its own.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.FireArm;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the firearms.</summary>
public sealed class GunManager : BaseElementManager<GunModel, FireArmPresenter, FireArmView>
{
    public GunManager(FireArmPresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    public override FireArmPresenter CreateElement(GunModel model) => CreateAndList(model);

    /// <summary>
    /// Does nothing: firearms created earlier outlive this call.
    /// </summary>
    public override void DisposeAllElement()
    {
    }
}
