using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Quests.Screens;

/// <summary>The quest popup: tag tabs, the quest list and the chest strip of milestone quests.</summary>
public class PanekitQuestPopupView : BaseView
{
    public Button BtnClose { get; set; } = null!;

    public PanekitQuestListView ListView { get; set; } = null!;

    public PanekitQuestChestView ChestView { get; set; } = null!;

    /// <summary>At least one.</summary>
    public PanekitQuestPopupTabButton[] TabButtons { get; set; } = [];
}
