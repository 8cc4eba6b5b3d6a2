/*
 * Creates props by delegating to the generic base, which is given the presenter factory on
 * construction and does the listing.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Tools;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the props.</summary>
public sealed class ToolsManager : BaseElementManager<ToolsModel, ToolsPresenter, ToolsView>
{
    public ToolsManager(ToolsPresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    public override ToolsPresenter CreateElement(ToolsModel model) => CreateAndList(model);

    /// <summary>
    /// Empty override: props are not torn down by calling it.
    /// </summary>
    public override void DisposeAllElement()
    {
    }
}
