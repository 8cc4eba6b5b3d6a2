namespace Engine.UI;

/// <summary>The views of one cell of a grid.</summary>
public class CellViewsHolder : ItemViewsHolder
{
}
