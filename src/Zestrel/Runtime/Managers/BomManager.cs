/*
 * Creates explosives through the injected factory and keeps them in the base class's list.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Bom;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the explosives.</summary>
public sealed class BomManager : BaseElementManager<BomModel, BomPresenter, BomView>
{
    public BomManager(BomPresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    public override BomPresenter CreateElement(BomModel model) => CreateAndList(model);

    /// <summary>
    /// Listed explosives are left as they are, whereas CharacterManager disposes its characters
    /// here.
    /// </summary>
    public override void DisposeAllElement()
    {
    }
}
