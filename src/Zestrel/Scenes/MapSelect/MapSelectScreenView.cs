using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.MapSelect;

/// <summary>The map-select screen: three map cards, each framed by its border image, and the Play button.</summary>
public sealed class MapSelectScreenView : BaseView
{
    public const string AssetKey = "MapSelectScreenView";

    public Button PlayButton { get; set; } = null!;

    public Button Map1Button { get; set; } = null!;

    public Button Map2Button { get; set; } = null!;

    public Button Map3Button { get; set; } = null!;

    public Image Map1BorderImage { get; set; } = null!;

    public Image Map2BorderImage { get; set; } = null!;

    public Image Map3BorderImage { get; set; } = null!;
}
