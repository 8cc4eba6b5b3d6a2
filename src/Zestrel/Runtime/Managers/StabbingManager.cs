/*
 * Binds the shared element-manager base to the stabbing model, presenter and view, leaving
 * creation and listing to that base and its injected factory.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Stabbing;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the melee weapons.</summary>
public sealed class StabbingManager : BaseElementManager<StabbingModel, StabbingPresenter, StabbingView>
{
    public StabbingManager(StabbingPresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    public override StabbingPresenter CreateElement(StabbingModel model) => CreateAndList(model);

    /// <summary>
    /// Has no effect, so melee weapons already created remain after it.
    /// </summary>
    public override void DisposeAllElement()
    {
    }
}
