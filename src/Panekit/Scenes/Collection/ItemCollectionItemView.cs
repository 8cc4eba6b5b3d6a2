/*
 * Gives the inherited cell members a concrete type for the template and presenter.
 */
namespace Panekit.Scenes.Collection;

public class ItemCollectionItemView : BaseItemCollectionView;
