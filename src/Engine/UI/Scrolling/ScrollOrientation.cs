namespace Engine.UI;

/// <summary>The axis a scroll view moves along.</summary>
public enum ScrollOrientation
{
    Vertical,
    Horizontal,
}
