using Engine.Physics;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>Sizes the box collider on its object to its UI rectangle at start, and every frame while asked to.</summary>
public class PanekitAutoSizeBoxCollider : Component
{
    public bool autoSizeOnUpdate;

    protected override void Start() => Resize();

    protected override void Update()
    {
        if (autoSizeOnUpdate) Resize();
    }

    private void Resize()
    {
        if (GetComponent<BoxCollider2D>() is not { } box || GetComponent<RectTransform>() is not { } rect) return;
        box.Size = new Vector2(rect.Width, rect.Height);
    }
}
