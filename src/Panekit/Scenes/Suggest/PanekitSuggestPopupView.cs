/*
 * Lets the presenter set the item's name and picture as plain values, which go straight through to
 * the label and image. The control fields start at null, so the layout must fill them before
 * either property is used.
 */
using Engine.Rendering;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Suggest;

/// <summary>The suggestion popup: the item's name and picture, claim and close.</summary>
public class PanekitSuggestPopupView : BaseView
{
    public Label textItemName = null!;
    public Image imageItemIcon = null!;
    public Button buttonClaim = null!;
    public Button buttonClose = null!;

    public string ItemName
    {
        get => textItemName.Text;
        set => textItemName.Text = value;
    }

    public Sprite? ItemIcon
    {
        get => imageItemIcon.Sprite;
        set => imageItemIcon.Sprite = value;
    }

    public Button ButtonClaim => buttonClaim;

    public Button ButtonClose => buttonClose;
}
