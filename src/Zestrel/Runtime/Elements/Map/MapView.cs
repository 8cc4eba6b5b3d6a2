namespace Vornic.Zestrel.Runtime.Elements.Map;

/// <summary>The map's root component; the map adds nothing to the element view.</summary>
public sealed class MapView : BaseElementView
{
}
