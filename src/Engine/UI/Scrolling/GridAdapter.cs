using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A virtualised grid: cells of one size fill each line across the viewport (as many as fit, or a fixed count),
/// lines follow each other along the scroll axis. New cells come from the parameters' cell template.
/// </summary>
public abstract class GridAdapter<TParams, THolder> : VirtualScrollView<TParams, THolder>
    where TParams : GridParams, new()
    where THolder : CellViewsHolder, new()
{
    private int _perLine = 1;

    protected override int ItemsPerLine => _perLine;

    protected override float DefaultLineSize => Parameters.Orientation == ScrollOrientation.Vertical ? Parameters.CellSize.Y : Parameters.CellSize.X;

    /// <summary>Cells on one line at the current viewport size.</summary>
    public int CellsPerLine => _perLine;

    protected override THolder CreateViewsHolder(int itemIndex)
    {
        var template = Parameters.CellTemplate ?? throw new InvalidOperationException($"Grid '{SceneObject.Name}' has no cell template.");
        var holder = new THolder();
        holder.Init(template, ContentRect, itemIndex);
        return holder;
    }

    protected override void UpdateViewsHolder(THolder holder) => UpdateCellViewsHolder(holder);

    /// <summary>Shows cell <see cref="ItemViewsHolder.ItemIndex"/> in the holder's views.</summary>
    protected abstract void UpdateCellViewsHolder(THolder holder);

    protected override void BeforeLinesRebuilt() => _perLine = ComputePerLine();

    protected override void OnViewportSizeChanged()
    {
        var per = ComputePerLine();
        if (per == _perLine)
        {
            base.OnViewportSizeChanged();
            return;
        }
        ResetItems(ItemsCount, false, true);
    }

    private int ComputePerLine()
    {
        var p = Parameters;
        if (p.CellsPerLine > 0) return p.CellsPerLine;
        var vertical = p.Orientation == ScrollOrientation.Vertical;
        var cross = ViewportRect.Rect.Size.Get(vertical ? 0 : 1) - (vertical ? p.ContentPadding.Horizontal : p.ContentPadding.Vertical);
        var cell = vertical ? p.CellSize.X : p.CellSize.Y;
        if (cell + p.CellSpacing <= 0) return 1;
        return Math.Max(1, (int)MathF.Floor((cross + p.CellSpacing + 0.001f) / (cell + p.CellSpacing)));
    }

    protected override void Place(THolder holder)
    {
        var p = Parameters;
        var vertical = p.Orientation == ScrollOrientation.Vertical;
        var column = holder.ItemIndex % _perLine;
        var start = GetItemStart(holder.ItemIndex);
        var cell = p.CellSize;
        var crossCell = vertical ? cell.X : cell.Y;
        var used = _perLine * crossCell + (_perLine - 1) * p.CellSpacing;
        var padStart = vertical ? p.ContentPadding.Left : p.ContentPadding.Top;
        var available = ViewportRect.Rect.Size.Get(vertical ? 0 : 1) - (vertical ? p.ContentPadding.Horizontal : p.ContentPadding.Vertical);
        // Lines are centred across the viewport.
        var cross = padStart + Math.Max(0f, available - used) / 2f + column * (crossCell + p.CellSpacing);
        var root = holder.Root;
        root.AnchorMin = new Vector2(0, 1);
        root.AnchorMax = new Vector2(0, 1);
        root.Pivot = new Vector2(0, 1);
        root.SizeDelta = cell;
        root.AnchoredPosition = vertical ? new Vector2(cross, -start) : new Vector2(start, -cross);
    }
}
