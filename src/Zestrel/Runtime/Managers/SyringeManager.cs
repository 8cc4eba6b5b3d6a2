/*
 * Routes syringe creation through the base class's create-and-list step, adding no rules of its
 * own about the model or the number of syringes.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Syringe;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the syringes.</summary>
public sealed class SyringeManager : BaseElementManager<SyringeModel, SyringePresenter, SyringeView>
{
    public SyringeManager(SyringePresenter.Factory factory) : base(factory)
    {
    }

    /// <summary>
    /// Nothing to prepare: the constructor has already handed the factory to the base.
    /// </summary>
    public override void Initialize()
    {
    }

    public override SyringePresenter CreateElement(SyringeModel model) => CreateAndList(model);

    public override void DisposeAllElement()
    {
    }
}
