namespace Engine.UI;

/// <summary>Horizontal (0) or vertical (1).</summary>
public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
