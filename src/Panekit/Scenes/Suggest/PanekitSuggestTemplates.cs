/*
 * Builds the suggestion popup's layout in code and registers it under the key its presenter asks
 * for. The builder adds the view to the root and assigns its four control fields, which the
 * presenter relies on when it hooks the buttons and binds the item.
 */
using Engine.Assets;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using static Panekit.Quests.Screens.QuestUi;

namespace Panekit.Scenes.Suggest;

/// <summary>The plain layout of the suggestion popup.</summary>
public static class PanekitSuggestTemplates
{
    public static readonly ObjectTemplate Popup = new(PanekitSuggestPopupPresenter.AssetKey, BuildPopup);

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        // A layout already registered under this key is kept, so a game that brings its own must
        // register it before this call.
        catalog.RegisterTemplateOnce(Popup);
    }

    private static void BuildPopup(SceneObject root)
    {
        MetaPopupUi.Popup(root, new Vector2(1000, 760), "Try this!", out var panel);
        var view = root.AddComponent<PanekitSuggestPopupView>();
        view.buttonClose = MetaPopupUi.CloseButton(panel, "buttonClose");
        view.imageItemIcon = MetaPopupUi.Picture(panel, "imageItemIcon", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(280, 280));
        // Left empty because BindData writes the item's name through the view.
        view.textItemName = Text(Rect(panel, "textItemName", new Vector2(0.5f, 1), new Vector2(0, -430), new Vector2(860, 70), new Vector2(0.5f, 1)),
            "", 44, Ink, bold: true, TextAnchor.MiddleCenter);
        view.buttonClaim = Button(panel, "buttonClaim", "Watch ad to claim", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(520, 110), MetaPopupUi.Ads);
    }
}
