using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>A banner or medium rectangle on the overlay: hidden until shown, placed at an anchor of the window.</summary>
public sealed class AdBox
{
    private readonly RectTransform _rect;
    private readonly Label _label;
    private Vector2 _size;

    internal AdBox(StandInAdOverlay overlay, RectTransform parent, string title, string detail, Vector2 size, Vector2 anchor, Color color)
    {
        _rect = RectTransform.Create("Ad " + title, parent);
        var image = _rect.SceneObject.AddComponent<Image>();
        image.Sprite = overlay.Rounded;
        image.Color = color;
        var button = _rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => Clicked?.Invoke());
        _label = RectTransform.Create("Label", _rect).SceneObject.AddComponent<Label>();
        _label.RectTransform.Stretch(8);
        _label.Alignment = TextAnchor.MiddleCenter;
        _label.Color = Color.White;
        _label.Bold = true;
        Title = title;
        Detail = detail;
        Resize(size);
        Place(anchor);
        _rect.SceneObject.SetActive(false);
    }

    /// <summary>Raised when the player clicks the ad.</summary>
    public event Action? Clicked;

    public string Title { get; }

    public string Detail { get; set; }

    public bool IsVisible => !IsDestroyed && _rect.SceneObject.ActiveSelf;

    public bool IsDestroyed => _rect.IsDestroyed;

    /// <summary>The box's rect on the overlay, for scripted input and checks.</summary>
    public RectTransform Rect => _rect;

    public void Show()
    {
        if (IsDestroyed) return;
        _label.Text = Title + "\n" + Detail;
        _rect.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (!IsDestroyed) _rect.SceneObject.SetActive(false);
    }

    public void Destroy()
    {
        if (!IsDestroyed) SceneObject.Destroy(_rect.SceneObject);
    }

    /// <summary>Anchors the box at a point of the window (0..1 each way, y up), inside its edges.</summary>
    public void Place(Vector2 anchor)
    {
        if (IsDestroyed) return;
        _rect.AnchorMin = new Vector2(_size.X < 0 ? 0 : anchor.X, anchor.Y);
        _rect.AnchorMax = new Vector2(_size.X < 0 ? 1 : anchor.X, anchor.Y);
        _rect.Pivot = anchor;
        _rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sizes the box in points; a negative width spans the window.</summary>
    public void Resize(Vector2 size)
    {
        if (IsDestroyed) return;
        _size = size;
        var height = size.Y * StandInAdOverlay.UnitsPerPoint;
        _rect.SizeDelta = new Vector2(size.X < 0 ? 0 : size.X * StandInAdOverlay.UnitsPerPoint, height);
        _label.FontSize = Math.Clamp(height / 2.6f, 22f, 44f);
        Place(_rect.Pivot);
    }
}
