using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The sandbox screen's view: the two category bars with their panels, the action and speed tabs, the touch area of
/// the play field behind them, the toast with the chosen item's name and the pointing hand of the tutorial.
/// </summary>
public sealed class GameplayScreenView : BaseView
{
    public EntityTabView EntityTabView = null!;
    public ActionTabView ActionTabView = null!;
    public AdditionalTabView AdditionalTabView = null!;
    public SpeedTabView SpeedTabView = null!;

    /// <summary>The full-screen touch area behind the panels: touches here reach the play field.</summary>
    public EventTrigger EmptySpaceButton = null!;

    public Label ItemNameText = null!;
    public Image PointerImage = null!;

    /// <summary>Shows the action cells, the resize slider and the team picker as well as the element categories.</summary>
    public ContentController LeftContentController = null!;

    public ContentController RightContentController = null!;

    public Button CreativeHideUIButton = null!;
    public Button OpenUIButton = null!;
    public int OpenUIIButtonClicked;

    /// <summary>The item-name animation running now.</summary>
    public Tween? tween;

    /// <summary>Run every frame while not empty.</summary>
    public readonly List<Action> OnUpdate = new();

    /// <summary>Pops the item's name up, then fades it out.</summary>
    public void ShowItemName(string name)
    {
        tween?.Kill();
        ItemNameText.Text = name;
        var text = ItemNameText.Transform;
        text.LocalScale = new Vector3(0.5f);
        ItemNameText.Alpha = 0.5f;
        tween = text.DoScale(1f, 0.2f).SetEase(Ease.OutBack).SetUpdate(true)
            .OnUpdate(() => ItemNameText.Alpha = text.LocalScale.X)
            .OnComplete(() => tween = ItemNameText.DoFade(0f, 0.2f).SetDelay(0.5f).SetUpdate(true));
    }

    protected override void OnViewAwake() => ItemNameText.Alpha = 0f;

    protected override void Update()
    {
        if (OnUpdate.Count == 0) return;
        foreach (var action in OnUpdate.ToArray()) action();
    }
}
