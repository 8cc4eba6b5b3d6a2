/*
 * Holds the widgets of one quest cell and no behaviour of its own. PanekitQuestListItemPresenter
 * fills them and listens to the buttons, so the widget references must be assigned before it
 * binds; the object arrays may stay empty.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Quests.Screens;

/// <summary>One quest of the list: its reward, name, description, progress, and go and claim buttons.</summary>
public class PanekitQuestListItemView : TViewMono
{
    /// <summary>
    /// Its rectangle is also where claimed currency starts flying from.
    /// </summary>
    public Image ImgReward { get; set; } = null!;

    public Label TxtReward { get; set; } = null!;

    public Label TxtName { get; set; } = null!;

    public Label TxtDesc { get; set; } = null!;

    public Label TxtProgress { get; set; } = null!;

    public Slider SldProgress { get; set; } = null!;

    public Button BtnGo { get; set; } = null!;

    public Button BtnClaim { get; set; } = null!;

    public SceneObject[] NormalObjects { get; set; } = [];

    public SceneObject[] CompletedObjects { get; set; } = [];

    public SceneObject[] CollectedObjects { get; set; } = [];
}
