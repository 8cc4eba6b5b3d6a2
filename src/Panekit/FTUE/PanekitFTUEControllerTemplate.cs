using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Quests.Screens;

namespace Panekit.FTUE;

/// <summary>
/// A plain highlight controller: a "Next" button at the bottom of the screen for steps whose button does not finish
/// them, and a hand that points at the highlighted button from the step's side.
/// </summary>
public static class PanekitFTUEControllerTemplate
{
    public const string Key = nameof(PanekitFTUEController);

    private static readonly Lazy<Sprite> Pointer = new(() => new Sprite("ftue/hand", DrawPointer(96), border: Vector4.Zero));

    public static ObjectTemplate Template { get; } = new(Key, Build);

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var controller = root.AddComponent<PanekitFTUEController>();
        controller.btnCompleteStep = QuestUi.Button(rect, "BtnCompleteStep", "Next", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(320, 96), QuestUi.Highlight, QuestUi.Panel);

        var hand = RectTransform.Create("Hand", rect);
        hand.SizeDelta = new Vector2(120, 120);
        var canvas = hand.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = 2;
        canvas.RaycastEnabled = false;
        var rotate = RectTransform.Create("RotateHand", hand);
        rotate.Stretch();
        var icon = RectTransform.Create("IconHand", rotate);
        icon.SizeDelta = new Vector2(88, 88);
        // The tip sits at the icon's pivot, so the radius is the distance from the button's centre to the tip.
        icon.Pivot = new Vector2(0.5f, 0f);
        var image = icon.SceneObject.AddComponent<Image>();
        image.Sprite = Pointer.Value;
        image.Color = QuestUi.Highlight;
        image.RaycastTarget = false;
        controller.hand = hand.SceneObject;
        controller.rotateHand = rotate.Transform;
        controller.iconHand = icon;
    }

    // An arrow pointing down: a triangle tip at the bottom under a rounded shaft, with a dark rim.
    private static Texture DrawPointer(int size)
    {
        float half = size / 2f, tipTop = size * 0.42f;
        return TextureFactory.Shape("ftue/hand", size, size, (x, y) =>
        {
            var px = x + 0.5f;
            var py = y + 0.5f;
            var dx = MathF.Abs(px - half);
            var shaft = MathF.Min(size * 0.17f - dx, MathF.Min(py - 4, tipTop + 6 - py));
            var width = (size - 4 - py) / (size - 4 - tipTop) * (half - 6);
            var tip = py < tipTop ? -1 : MathF.Min(width - dx, size - 4 - py) * 0.7f;
            return MathF.Max(shaft, tip);
        }, Color.White, new Color(60, 48, 0), 4);
    }
}
