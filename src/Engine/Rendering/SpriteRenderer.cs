using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's pose; negative scale and the flip flags mirror it.</summary>
public class SpriteRenderer : Component, IWorldDrawable
{
    private string _sortingLayerName = "Default";

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            SortingLayerOrder = SortingLayers.OrderOf(value);
        }
    }

    public int SortingLayerOrder { get; private set; }

    public int SortingOrder { get; set; }

    public virtual void Draw(WorldDrawContext context)
    {
        if (Sprite is null || Color.A == 0) return;
        var t = Transform;
        var s = t.LossyScale;
        var scale = new Vector2(FlipX ? -s.X : s.X, FlipY ? -s.Y : s.Y);
        context.DrawSprite(Sprite, t.Position2D, t.EulerAngles.Z, scale, Color);
    }
}
