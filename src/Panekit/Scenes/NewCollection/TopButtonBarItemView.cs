using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.NewCollection;

/// <summary>A category tab: one look for the current tab, one for the others; either runs <see cref="OnButtonClick"/>.</summary>
public class TopButtonBarItemView : TViewMono
{
    public Button btnChoose { get; set; } = null!;

    public Button btnNormal { get; set; } = null!;

    public Image? imgIcon { get; set; }

    public Label? txtTittle { get; set; }

    public Action? OnButtonClick { get; set; }

    protected override void Awake()
    {
        btnChoose.OnClick.AddListener(() => OnButtonClick?.Invoke());
        btnNormal.OnClick.AddListener(() => OnButtonClick?.Invoke());
    }
}
