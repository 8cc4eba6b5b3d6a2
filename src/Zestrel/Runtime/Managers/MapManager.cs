/*
 * Supplies the map presenter that GameManager requests with a model built from the chosen level's
 * row; creation and listing happen in the base class.
 */
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Map;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Creates and lists the map element.</summary>
public sealed class MapManager : BaseElementManager<MapModel, MapPresenter, MapView>
{
    public MapManager(MapPresenter.Factory factory) : base(factory)
    {
    }

    public override void Initialize()
    {
    }

    /// <summary>
    /// Each call creates another map; nothing here replaces or removes an earlier one.
    /// </summary>
    public override MapPresenter CreateElement(MapModel model) => CreateAndList(model);

    public override void DisposeAllElement()
    {
    }
}
