/*
 * Passes each clothe model to the inherited create-and-list step, which works with the factory
 * handed over at construction; setup and bulk disposal are empty here.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Clothe;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the clothes.</summary>
public sealed class ClotheManager : BaseElementManager<ClotheModel, ClothePresenter, ClotheView>
{
    public ClotheManager(ClothePresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    public override ClothePresenter CreateElement(ClotheModel model) => CreateAndList(model);

    /// <summary>
    /// Empty, so a call neither destroys clothes nor changes the list.
    /// </summary>
    public override void DisposeAllElement()
    {
    }
}
