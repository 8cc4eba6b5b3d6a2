using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Services.Feedback.Toast;

/// <summary>
/// The toast view object built in code: its own canvas above every scene's (so a toast shows over any screen and
/// survives scene changes with the project container), three anchors and the hidden toast box.
/// </summary>
public static class ToastTemplate
{
    public const string AssetKey = "PanekitToastView";
    public const int SortOrder = 1000;

    private static readonly Lazy<Sprite> Rounded = new(() =>
        new Sprite("ui/toast-rounded", TextureFactory.RoundedBox("ui/toast-rounded", 64, 64, 24, Color.White), border: new Vector4(26, 26, 26, 26)));

    public static ObjectTemplate Template { get; } = new(AssetKey, Build);

    private static void Build(SceneObject root)
    {
        RectTransform.Of(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // The toast is never pressed: it must not swallow clicks meant for the screen below.
        canvas.RaycastEnabled = false;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1920, 1080);
        var rect = RectTransform.Of(root);

        var bottom = Anchor(rect, "Bottom", 0.15f);
        var top = Anchor(rect, "Top", 0.85f);
        var center = Anchor(rect, "Center", 0.5f);

        var box = RectTransform.Create("Toast", center);
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 0.5f);
        box.SizeDelta = new Vector2(900, 96);
        var image = box.SceneObject.AddComponent<Image>();
        image.Sprite = Rounded.Value;
        image.Color = new Color(20, 24, 36, 225);
        var text = RectTransform.Create("Text", box).SceneObject.AddComponent<Label>();
        text.RectTransform.Stretch(16);
        text.FontSize = 38;
        text.Color = new Color(240, 242, 248);
        text.Alignment = TextAnchor.MiddleCenter;
        box.SceneObject.SetActive(false);

        var toast = root.AddComponent<ToastController>();
        toast.bottomObj = bottom.SceneObject;
        toast.topObj = top.SceneObject;
        toast.centerObj = center.SceneObject;
        toast.toastObj = box.SceneObject;
        toast.txtToast = text;
    }

    private static RectTransform Anchor(RectTransform parent, string name, float height)
    {
        var anchor = RectTransform.Create(name, parent);
        anchor.AnchorMin = anchor.AnchorMax = new Vector2(0.5f, height);
        anchor.SizeDelta = Vector2.Zero;
        return anchor;
    }
}
