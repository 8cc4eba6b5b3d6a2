namespace Engine.UI;

/// <summary>How a control shows that it is hovered, pressed or disabled.</summary>
public enum SelectionTransition
{
    None,

    /// <summary>Tints the target graphic.</summary>
    ColorTint,

    /// <summary>Tints and shrinks the control a little while pressed.</summary>
    TintAndScale,
}
