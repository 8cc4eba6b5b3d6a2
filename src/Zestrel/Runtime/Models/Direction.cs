namespace Vornic.Zestrel.Runtime.Models;

/// <summary>The facing of an element, and the editor's spawn side.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
}
