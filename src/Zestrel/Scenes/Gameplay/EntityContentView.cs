using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>The cell of an item or an action: icon, name (actions only), border, and the lock of a locked item.</summary>
public sealed class EntityContentView : TViewMono
{
    public Image Icon = null!;

    public Button Button = null!;

    public Image Border = null!;

    public Label ItemName = null!;

    public Image blurImage = null!;

    public Image iconLock = null!;
}
