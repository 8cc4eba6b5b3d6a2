using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// One tutorial entry. A click shows the entry and makes it the popup's remembered entry; the remembered entry is
/// shown again as soon as it is bound, so a reopened list shows the entry viewed last.
/// </summary>
public sealed class TutorialItemPresenter : BaseUIItemPresenter<TutorialItemView, TutorialItemModel>
{
    public TutorialItemPresenter(IGameAssets gameAssets) : base(gameAssets)
    {
    }

    public TutorialItemModel? Model { get; private set; }

    public override void BindData(TutorialItemModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        Model = param;
        if (View is not { } view) return;
        view.Name.Text = param.TutorialRecord.Name;
        if (view.SceneObject.GetComponentInParent<TutorialItemAdapter>(true) is { EntryFontSize: > 0 } adapter) view.Name.FontSize = adapter.EntryFontSize;
        view.Button.OnClick.RemoveAllListeners();
        view.Button.OnClick.AddListener(Choose);
        // A presenter reused for another entry starts plain.
        SetSelected(false);
        if (Popup() is { } popup && param.TutorialRecord.Id == popup.LastSelectedPresenterId) Choose();
    }

    /// <summary>A highlighted entry cannot be clicked again.</summary>
    public void SetSelected(bool isSelected)
    {
        if (View is not { } view || view.IsDestroyed) return;
        view.Button.Interactable = !isSelected;
        view.Name.Color = SandboxColors.Of(isSelected);
    }

    private void Choose()
    {
        if (Model is not { } model) return;
        model.OnClick(model.TutorialRecord);
        if (Popup() is { } popup)
        {
            popup.LastSelectedPresenter = this;
            popup.LastSelectedPresenterId = model.TutorialRecord.Id;
        }
        SetSelected(true);
    }

    private TutorialPopupView? Popup() => View?.SceneObject.GetComponentInParent<TutorialPopupView>(true);
}
