namespace Engine.UI;

/// <summary>
/// Sizes a layout reads from an object: minimum, preferred and flexible (share of leftover space) per axis; a value
/// below 0 means "no opinion". With several elements on one object the highest priority wins.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called children first, before the horizontal sizes are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, before the vertical sizes are read (after the horizontal pass is set).</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}
