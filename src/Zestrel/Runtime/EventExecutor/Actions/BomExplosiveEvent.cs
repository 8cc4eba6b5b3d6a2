namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Sets the record's explosive off; the explosive itself closes the resize control.</summary>
public sealed class BomExplosiveEvent : IEventExecutor
{
    public string EventKey => nameof(BomExplosiveEvent);

    public void Execute(EventModel? eventModel)
    {
        if (eventModel is BomExplosiveModel { BomPresenter: { } bom }) bom.Explosion();
    }
}
