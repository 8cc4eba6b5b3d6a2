using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Events;

/// <summary>The race popup: the player's progress, a countdown and one row per racer index.</summary>
public class PanekitRacingEventScreenView : BaseView
{
    public Slider progressSlider = null!;
    public Button closeButton = null!;

    /// <summary>Row i belongs to racer index i; five of them.</summary>
    public List<PanekitRacingRowView> playerSliders = new();

    public Label userCurrentAmountText = null!;
    public Label countDownText = null!;
}
