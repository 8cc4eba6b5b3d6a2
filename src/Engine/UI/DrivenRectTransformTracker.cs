/*
 * Sets driven flags on rects and remembers each pair, so Clear can take the same bits back.
 */
using Engine.Scene;

namespace Engine.UI;

/// <summary>Records which rect fields a layout component drives; <see cref="Clear"/> releases them all.</summary>
public struct DrivenRectTransformTracker
{
    /// <summary>
    /// Null until the first Add; a struct copied before then builds its own separate list.
    /// </summary>
    private List<(RectTransform Rect, DrivenProperties Properties)>? _entries;

    public void Add(EngineObject driver, RectTransform rect, DrivenProperties properties)
    {
        _entries ??= new();
        rect.DrivenBy = driver;
        rect.DrivenProperties |= properties;
        _entries.Add((rect, properties));
    }

    public void Clear()
    {
        if (_entries is null) return;
        // Flags outside the recorded ones stay set; a rect added twice is simply cleared twice.
        foreach (var (rect, properties) in _entries) rect.DrivenProperties &= ~properties;
        _entries.Clear();
    }
}
