/*
 * Builds the notice popup's objects in code and registers that builder under the popup's asset
 * key. Register only wraps Build in a template; Build runs for an instantiated copy, lays out
 * backdrop, card and both button groups through the small helpers, then hands the controls to a
 * NotificationPopupUIView. Texts and the choice of group are left to the presenter, which sets
 * them at each open.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.CommonScreen;

/// <summary>
/// The notice popup's view asset "UIPopupNotice", built in code: a dimmed backdrop, a card with the title and text,
/// the notice group ("No" cancels, "Yes" is the OK-notice button) and the close group (one "Close" OK button).
/// </summary>
public static class NotificationPopupTemplate
{
    /// <summary>
    /// Must equal the name in NotificationPopupPresenter's PopupInfo attribute, so change both
    /// together.
    /// </summary>
    public const string AssetKey = "UIPopupNotice";

    private static readonly Color Card = new(44, 52, 74);
    private static readonly Color Ink = new(236, 240, 248);
    private static readonly Color Muted = new(170, 180, 204);
    private static readonly Color Confirm = new(80, 190, 140);
    private static readonly Color Cancel = new(96, 106, 134);

    /// <summary>Registers the template with the runtime's templates, where the asset catalogue finds it by key.</summary>
    public static ObjectTemplate Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        var template = new ObjectTemplate(AssetKey, Build);
        templates.Register(template);
        return template;
    }

    /// <summary>
    /// Made at the first Build and shared by later copies, so registering creates no texture. The
    /// 24 border on each side leaves a 16 wide middle (64 - 48) to stretch, so corners keep their
    /// shape at any box size. White lets each Image's Color tint it.
    /// </summary>
    private static readonly Lazy<Sprite> Rounded = new(() =>
        new Sprite("ui/notice-rounded", TextureFactory.RoundedBox("ui/notice-rounded", 64, 64, 20, Color.White), border: new Vector4(24, 24, 24, 24)));

    private static void Build(SceneObject root)
    {
        var rounded = Rounded.Value;
        var rect = RectTransform.Of(root);
        rect.Stretch();
        root.AddComponent<Image>().Color = new Color(8, 10, 16, 170);

        var card = Box(rect, "Card", rounded, Card, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860, 500));
        var title = Text(card, "Title", 48, Ink, bold: true, TextAnchor.UpperCenter);
        // Offsets run down from the card's top edge: the title covers 48 to 112, the content 136
        // to 306, and the button groups start at 348 of the card's 500.
        title.RectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(760, 64), new Vector2(0.5f, 1));
        var content = Text(card, "Content", 32, Muted, bold: false, TextAnchor.UpperCenter);
        content.RectTransform.PlaceAt(new Vector2(0.5f, 1), new Vector2(0, -136), new Vector2(740, 170), new Vector2(0.5f, 1));

        var notice = Group(card, "NoticeGroup");
        // Buttons are 300 wide, so centres at -170 and 170 leave a gap of 40 and stay inside the
        // group's 760.
        var no = ButtonBox(notice, "BtnCancel", "No", rounded, Cancel, new Vector2(-170, 0));
        var yes = ButtonBox(notice, "BtnOkNotice", "Yes", rounded, Confirm, new Vector2(170, 0));
        var close = Group(card, "CloseGroup");
        var ok = ButtonBox(close, "BtnOk", "Close", rounded, Confirm, Vector2.Zero);

        // The presenter reaches the controls only through these properties and skips a null one
        // silently, so a forgotten assignment gives a dead button or an empty text, not an error.
        var view = root.AddComponent<NotificationPopupUIView>();
        view.TxtTitle = title;
        view.TxtContent = content;
        view.BtnOk = ok;
        view.BtnOkNotice = yes;
        view.BtnCancel = no;
        view.NoticeObj = notice.SceneObject;
        view.CloseObj = close.SceneObject;
        ViewTransitions.AddFade(root, 0.22, 0.16, card.Transform);
    }

    /// <summary>
    /// Both groups get the same place, 56 above the card's bottom edge, and would overlap if shown
    /// together; the presenter's SwitchMode activates one by the model's type.
    /// </summary>
    private static RectTransform Group(RectTransform card, string name)
    {
        var group = RectTransform.Create(name, card);
        group.PlaceAt(new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(760, 96), new Vector2(0.5f, 0));
        return group;
    }

    private static Button ButtonBox(RectTransform parent, string name, string text, Sprite sprite, Color color, Vector2 offset)
    {
        var box = Box(parent, name, sprite, color, new Vector2(0.5f, 0.5f), offset, new Vector2(300, 92));
        var button = box.SceneObject.AddComponent<Button>();
        var label = Text(box, "Label", 36, Color.White, bold: true, TextAnchor.MiddleCenter);
        label.Text = text;
        label.RectTransform.Stretch();
        return button;
    }

    private static RectTransform Box(RectTransform parent, string name, Sprite sprite, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        // The pivot sits on the anchor's edge, so a position is a distance from it.
        rect.PlaceAt(anchor, position, size, new Vector2(0.5f, anchor.Y));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return rect;
    }

    private static Label Text(RectTransform parent, string name, float size, Color color, bool bold, TextAnchor alignment)
    {
        var label = RectTransform.Create(name, parent).SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        return label;
    }
}
