using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Map;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Runtime.Managers;

/// <summary>Builds the map element of the chosen map.</summary>
public sealed class GameManager : IElementManager
{
    private readonly MapManager mapManager;
    private readonly MapBlueprint mapBlueprint;

    public GameManager(MapManager mapManager, MapBlueprint mapBlueprint)
    {
        this.mapManager = mapManager ?? throw new ArgumentNullException(nameof(mapManager));
        this.mapBlueprint = mapBlueprint ?? throw new ArgumentNullException(nameof(mapBlueprint));
    }

    public void Initialize()
    {
    }

    /// <summary>The map element of the level's "Map" row (id = level + 1); a row the table lacks fails with its lookup error.</summary>
    public MapPresenter CreateMapLevel(MapType level) => mapManager.CreateElement(new MapModel(mapBlueprint[(int)level + 1]));

    public void DisposeAllElement()
    {
    }
}
