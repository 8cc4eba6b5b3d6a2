using Engine.Injection;
using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// A sliding content panel: a title strip over a grid of cells, with a hide button that stays at the screen's edge,
/// an optional mirror button, the resize slider and the team picker. It shows the items of a category, or, in the
/// left panel, the actions of the selected element. Set up when its tab bar injects it.
/// </summary>
public sealed class ContentController : Component
{
    /// <summary>Seconds a slide in or out takes.</summary>
    public const float SlideSeconds = 0.5f;

    /// <summary>How much of a cell's height under an action icon is left for its name.</summary>
    public const float ActionNameShare = 0.28571427f;

    public bool HideToTheRight;
    public Button HideButton = null!;
    public Image HideButtonImage = null!;
    public Label Title = null!;
    public Button AdditionButton = null!;
    public EntityContentAdapter Adapter = null!;
    public ContentSliderView ContentSliderView = null!;
    public SetTeamView SetTeamView = null!;

    /// <summary>The highlighted item cell, or none.</summary>
    public EntityContentPresenter? CurrentSelectedPresenter;

    public float shownX;
    public float hideX;
    public bool isShow = true;
    public bool isMoving;

    private IGEItemBlueprint itemBlueprint = null!;
    private DiContainer container = null!;
    private IGEManager igeManager = null!;
    private bool setUp;

    /// <summary>Whether the mirror button is shown; setting it lays the title out again.</summary>
    public bool HasAdditionButton
    {
        get => AdditionButton.SceneObject.ActiveSelf;
        set => RearrangeUI(value);
    }

    /// <summary>The cells' models last shown.</summary>
    public IReadOnlyList<EntityContentModel> Models { get; private set; } = [];

    private RectTransform Grid => Adapter.RectTransform;

    [Inject]
    public void Construct(IGEItemBlueprint igeItemBlueprint, DiContainer diContainer, IGEManager manager)
    {
        itemBlueprint = igeItemBlueprint;
        container = diContainer;
        igeManager = manager;
        if (setUp) return;
        setUp = true;
        RearrangeUI(false, init: true);
        shownX = Grid.AnchoredPosition.X;
        // The grid leaves the screen whole; the hide button stays where it is.
        var distance = Grid.Width + 40f;
        hideX = HideToTheRight ? shownX + distance : shownX - distance;
        isShow = true;
        HideButton.OnClick.RemoveAllListeners();
        HideButton.OnClick.AddListener(OnHideButtonClicked);
        AdditionButton.OnClick.AddListener(OnAdditionButtonClicked);
        diContainer.Inject(ContentSliderView);
        diContainer.Inject(SetTeamView);
        SetTeamView.InitView();
    }

    /// <summary>The items of the category <paramref name="record"/>, the one chosen for spawning highlighted.</summary>
    public Task InitAdapter(IGEItemTypeRecord record, Action<IGEItemRecord> onItemClicked, bool isRotate, bool hasAdditionButton)
    {
        ArgumentNullException.ThrowIfNull(record);
        var models = itemBlueprint.Values
            .Where(item => item.Type == record.ItemType)
            .Select(item => new EntityContentModel(item, onItemClicked, isRotate, item.Id == igeManager.SelectedIGEItemId))
            .ToList();
        return InitAdapter(models, hasAdditionButton);
    }

    /// <summary>Shows <paramref name="models"/>; starts at once and completes when the grid is filled.</summary>
    public Task InitAdapter(List<EntityContentModel> models, bool hasAdditionButton)
    {
        ArgumentNullException.ThrowIfNull(models);
        var w = RectTransform.Of(SceneObject).Width / 3.1f;
        var parameters = Adapter.Parameters;
        // Three to a line: what the viewport leaves beside them is shared out between and around the cells.
        var viewport = (parameters.Viewport ?? Grid).Width;
        w = Math.Min(w, viewport / 3f);
        var spacing = Math.Max(0f, (viewport - 3f * w) / 4f);
        parameters.CellSpacing = spacing;
        parameters.Spacing = spacing;
        parameters.ContentPadding = new RectOffset(spacing, spacing, spacing, spacing);
        parameters.CellSize = new Vector2(w, w);
        Adapter.NameFontSize = w * 1.4f * ActionNameShare * 0.45f;
        RearrangeUI(hasAdditionButton);
        if (models.Count > 0)
        {
            ShowSlider(models);
            parameters.CellSize = new Vector2(w, models[0].Record.Type == ActionCell.ActionType ? w * 1.4f : w);
        }
        Models = models;
        return Fill(models);
    }

    private async Task Fill(List<EntityContentModel> models)
    {
        await Adapter.InitItemAdapter(models, container);
        LayoutRebuilder.ForceRebuildLayoutImmediate(Grid);
        if (!isShow && !isMoving) Show();
    }

    /// <summary>True for an action list with a "Resize" cell while the selected element's resize is on.</summary>
    public bool WillShowSliderOrNot(IReadOnlyList<EntityContentModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        if (models.Count == 0 || models[0].Record.Type != ActionCell.ActionType) return false;
        if (!models.Any(m => m.Record.Id == nameof(IGEActionType.Resize))) return false;
        return igeManager.SelectedSpawnedView?.Presenter?.ActionModel.GetStatus(IGEActionType.Resize) ?? false;
    }

    public void ShowSlider(IReadOnlyList<EntityContentModel> models)
    {
        if (WillShowSliderOrNot(models) && igeManager.SelectedSpawnedView?.Presenter?.ActionModel is { } model)
            ContentSliderView.ShowSlider(2f, 0.5f, model.ResizeValue);
        else
            ContentSliderView.HideSlider();
    }

    /// <summary>Shows or hides the mirror button and makes room for it beside the title; <paramref name="init"/> also
    /// puts the title strip above the grid, as tall as the hide button is wide.</summary>
    public void RearrangeUI(bool hasAdditionButton, bool init = false)
    {
        AdditionButton.SceneObject.SetActive(hasAdditionButton);
        var title = Title.RectTransform;
        if (HideToTheRight) title.AnchorMin = new Vector2(hasAdditionButton ? 0.25f : 0f, 0.05f);
        else title.AnchorMax = new Vector2(hasAdditionButton ? 0.75f : 1f, 0.95f);
        if (!init) return;
        var x = HideButton.RectTransform.Width / RectTransform.Of(SceneObject).Height;
        if (title.ParentRect is { } strip) strip.AnchorMax = new Vector2(1f, x / (1f - x) + 1f);
        Grid.AnchorMax = new Vector2(1f, 1f - x);
        Grid.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Flips the facing of the next spawned character or vehicle, and every icon with it.</summary>
    public void OnAdditionButtonClicked()
    {
        igeManager.ToLeft = !igeManager.ToLeft;
        foreach (var presenter in Adapter.GetPresenters())
        {
            if (presenter.View is { IsDestroyed: false } view) view.Icon.Transform.LocalEulerAngles = new Vector3(0f, igeManager.ToLeft ? 180f : 0f, 0f);
        }
    }

    public void OnHideButtonClicked() => Show();

    /// <summary>Slides the grid out when shown, in when hidden; ignored while a slide runs.</summary>
    public void Show()
    {
        if (isMoving) return;
        var wasShown = isShow;
        var target = wasShown ? hideX : shownX;
        HideButton.Interactable = false;
        isMoving = true;
        // Real time: a panel hidden during a pause still finishes its slide.
        Grid.DoAnchorPosX(target, SlideSeconds).SetUpdate(true).OnComplete(() =>
        {
            HideButton.Interactable = true;
            var flipped = (HideToTheRight && wasShown) || (!HideToTheRight && !wasShown);
            HideButtonImage.Transform.LocalEulerAngles = new Vector3(0f, 0f, flipped ? 180f : 0f);
            Grid.AnchoredPosition = Grid.AnchoredPosition with { X = target };
            isMoving = false;
            isShow = !wasShown;
        });
    }

    /// <summary>Empties the grid.</summary>
    public Task Clear()
    {
        Models = [];
        return Adapter.InitItemAdapter([], container);
    }
}
