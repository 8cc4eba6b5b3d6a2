/*
 * Builds the connection-error popup in code and registers it under the key its presenter opens it
 * with. BuildPopup creates both state pictures, the message and the button, and stores them in the
 * view. The presenter's UpdateContent then fills the texts and chooses the picture, so the blanks
 * here are never the final content.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes.ConnectError;

/// <summary>The plain layout of the connection-error popup, with its broken-link and waiting pictures.</summary>
public static class PanekitConnectErrorTemplates
{
    public static readonly ObjectTemplate Popup = new(PanekitConnectErrorPresenter.AssetKey, BuildPopup);

    /// <summary>
    /// Lazy, so the texture is drawn when the first popup is built and not when the class is first
    /// touched; later popups reuse the same sprite.
    /// </summary>
    private static readonly Lazy<Sprite> ErrorPicture = new(() =>
        new Sprite("connecterror/error", TextureFactory.Disc("connecterror/error", 160, new Color(220, 86, 86), new Color(120, 30, 30), 10), border: Vector4.Zero));

    private static readonly Lazy<Sprite> WaitingPicture = new(() =>
        new Sprite("connecterror/waiting", TextureFactory.Disc("connecterror/waiting", 160, new Color(86, 140, 255), new Color(30, 60, 140), 10), border: Vector4.Zero));

    /// <summary>
    /// Must run before the popup is first opened, since the catalog is where its key is resolved.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        catalog.RegisterTemplateOnce(Popup);
    }

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1000, 720), "No connection", out var panel);
        var view = root.AddComponent<PanekitConnectErrorPopupView>();
        view.ConnectErrorImage = MetaPopupUi.Picture(panel, "ConnectErrorImage", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(160, 160));
        view.ConnectErrorImage.Sprite = ErrorPicture.Value;
        Caption(view.ConnectErrorImage.RectTransform, "Label", "!", 96, Color.White);
        // Same place and size as the error picture: UpdateContent switches one on and the other
        // off, so they appear to swap.
        view.ConnectingImage = MetaPopupUi.Picture(panel, "ConnectingImage", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(160, 160));
        view.ConnectingImage.Sprite = WaitingPicture.Value;
        Caption(view.ConnectingImage.RectTransform, "Label", "...", 80, Color.White);
        view.Message = Text(Rect(panel, "Message", new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(880, 150), new Vector2(0.5f, 1)),
            "", 34, Ink, alignment: TextAnchor.MiddleCenter);
        view.Message.WordWrap = true;
        view.Reconnect = Button(panel, "Reconnect", "", new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(440, 110), Go);
        // The button helper creates the label itself, so it is looked up among the children. The
        // presenter needs it to switch between "Reconnect" and "Reconnecting".
        view.ButtonText = view.Reconnect.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!;
    }
}
