namespace Engine.UI;

/// <summary>An edge of the parent's rect, for insets.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
