/*
 * Ties the quest cell's model, view and presenter together for the generic list adapter.
 */
using Keelstone.UIModule.Adapter;

namespace Panekit.Quests.Screens;

public class PanekitQuestListItemAdapter : BasicListAdapter<PanekitQuestListItemModel, PanekitQuestListItemView, PanekitQuestListItemPresenter>;

/// <summary>
/// Parent lets a cell's buttons close or refresh the popup that holds the list.
/// </summary>
public sealed record PanekitQuestListItemModel(PanekitQuestPopupPresenter Parent, PanekitQuestController Quest);
