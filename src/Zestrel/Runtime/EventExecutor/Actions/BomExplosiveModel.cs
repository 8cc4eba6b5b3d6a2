using Vornic.Zestrel.Runtime.Elements.Bom;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>The explosive to set off.</summary>
public sealed class BomExplosiveModel : EventModel
{
    public BomPresenter? BomPresenter;
}
