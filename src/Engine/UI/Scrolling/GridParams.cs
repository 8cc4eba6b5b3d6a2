using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>Settings of a grid: a cell template and size; lines fill across the viewport.</summary>
public class GridParams : ScrollViewParams
{
    public ObjectTemplate? CellTemplate { get; set; }

    /// <summary>Width and height of a cell.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Space between cells of one line.</summary>
    public float CellSpacing { get; set; }

    /// <summary>Cells per line; 0 fits as many as the viewport allows.</summary>
    public int CellsPerLine { get; set; }
}
