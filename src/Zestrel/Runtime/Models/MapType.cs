namespace Vornic.Zestrel.Runtime.Models;

/// <summary>The map choice; the "Map" row of a choice has the id of its value plus 1.</summary>
public enum MapType
{
    Classic = 0,
    Platforms = 1,
    Hills = 2,
}
