/*
 * Closes the generic grid over the level cell's model, view and presenter.
 */
using Keelstone.UIModule.Adapter;
using Panekit.Models;

namespace Panekit.Scenes.LevelSelect;

public class PanekitLevelGridAdapter : BasicGridAdapter<LevelData, PanekitLevelItemView, PanekitLevelItemPresenter>;
