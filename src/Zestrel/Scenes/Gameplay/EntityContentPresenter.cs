/*
 * Fills one grid cell from its model and answers taps on it. BindData paints the cell, reads the
 * lock state, subscribes to UnlockItemSignal and attaches OnClicked; Dispose drops that
 * subscription. Selection is kept in two ways: an action cell flips its own isCurrentlySelected,
 * so several can be lit together, while item cells go through CurrentSelectedPresenter of the
 * ContentController above them, which holds one cell at a time. A tap on an unlocked cell settles
 * the highlight first and then calls the model's OnClick.
 */
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.LocalData;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// One cell of a content panel. An item cell is highlighted while it is the item chosen for spawning; an action cell
/// shows its action's on/off status, toggled by a tap before the action runs (one-shot actions stay plain). A locked
/// item shows a lock and opens the unlock-by-ad popup instead of running its commands.
/// </summary>
public sealed class EntityContentPresenter : BaseUIItemPresenter<EntityContentView, EntityContentModel>
{
    private readonly IGEManager igeManager;
    private readonly IScreenManager screenManager;
    private readonly SignalBus signalBus;
    private readonly LockingDataController lockingDataController;
    private EntityContentModel? model;
    /// <summary>
    /// On/off state of an action cell; for an item cell OnClicked goes by the panel's
    /// CurrentSelectedPresenter instead.
    /// </summary>
    private bool isCurrentlySelected;

    public EntityContentPresenter(IGameAssets gameAssets, IGEManager igeManager, IScreenManager screenManager, SignalBus signalBus,
        LockingDataController lockingDataController) : base(gameAssets)
    {
        this.igeManager = igeManager ?? throw new ArgumentNullException(nameof(igeManager));
        this.screenManager = screenManager ?? throw new ArgumentNullException(nameof(screenManager));
        this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        this.lockingDataController = lockingDataController ?? throw new ArgumentNullException(nameof(lockingDataController));
    }

    public EntityContentModel? Model => model;

    public bool IsCurrentlySelected => isCurrentlySelected;

    public override void BindData(EntityContentModel param)
    {
        ArgumentNullException.ThrowIfNull(param);
        // Stored before the view check, so Model holds the new data even when there is no view to
        // paint.
        model = param;
        if (View is not { } view) return;
        var record = param.Record;
        var panel = Panel(view);
        // Both branches set the name's visibility and the icon's anchor, so a cell rebound from an
        // action to an item keeps nothing of the former layout.
        if (record.Type == ActionCell.ActionType)
        {
            var words = record.Name.Split(' ');
            // Breaks the name after its first word: "Auto Attack" becomes two lines, "Flip" stays
            // on one. A third word would not be shown.
            view.ItemName.Text = words.Length >= 2 ? words[0] + "\n" + words[1] : words[0];
            view.ItemName.SceneObject.SetActive(true);
            if (panel?.Adapter is { NameFontSize: > 0 } adapter) view.ItemName.FontSize = adapter.NameFontSize;
            view.Icon.RectTransform.AnchorMin = new Vector2(0.05f, ContentController.ActionNameShare);
        }
        else
        {
            view.ItemName.SceneObject.SetActive(false);
            view.Icon.RectTransform.AnchorMin = new Vector2(0.05f, 0.05f);
        }
        view.Icon.Sprite = SandboxSprites.Load(GameAssets, record.Image);
        // Cleared before AddButtonListener below, so a rebound cell runs OnClicked once per tap.
        view.Button.OnClick.RemoveAllListeners();
        var locked = lockingDataController.IsItemLocked(record.Id);
        view.blurImage.SceneObject.SetActive(locked);
        view.iconLock.SceneObject.SetActive(locked);
        signalBus.Subscribe<UnlockItemSignal>(OnUnlockItem);
        AddButtonListener();

        view.Icon.PreserveAspect = true;
        var tilt = param.IsRotate ? 45f : 0f;
        // The half turn about Y mirrors the icon while ToLeft is set, only in a panel with the
        // addition button; the tilt applies either way.
        view.Icon.Transform.LocalEulerAngles = panel is { HasAdditionButton: true }
            ? new Vector3(0f, igeManager.ToLeft ? 180f : 0f, tilt)
            : new Vector3(0f, 0f, tilt);

        if (param.IsSelected)
        {
            isCurrentlySelected = true;
            // Action cells stay out of the panel's single slot, otherwise lighting one would
            // compete with the chosen item.
            if (record.Type != ActionCell.ActionType && panel is not null) panel.CurrentSelectedPresenter = this;
            Select();
        }
        else
        {
            UnSelect();
        }
    }

    public void AddButtonListener()
    {
        if (View is not { } view) return;
        view.Button.OnClick.AddListener(OnClicked);
    }

    public void Select()
    {
        // A presenter can still be held as CurrentSelectedPresenter after its cell is destroyed;
        // the call then does nothing.
        if (View is not { IsDestroyed: false } view || view.Border is not { IsDestroyed: false } border) return;
        border.Color = SandboxColors.Highlight;
    }

    public void UnSelect()
    {
        if (View is not { IsDestroyed: false } view || view.Border is not { IsDestroyed: false } border) return;
        border.Color = SandboxColors.Plain;
    }

    public void OnUnlockItem(UnlockItemSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        // The signal reaches every subscribed cell, so each compares record ids and only a match
        // drops its lock.
        if (model is null || View is not { IsDestroyed: false } view || signal.EntityContentModel.Record.Id != model.Record.Id) return;
        view.blurImage.SceneObject.SetActive(false);
        view.iconLock.SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        base.Dispose();
        signalBus.TryUnsubscribe<UnlockItemSignal>(OnUnlockItem);
    }

    private void OnClicked()
    {
        if (model is not { } current || View is not { } view) return;
        var record = current.Record;
        // Asked again at each tap rather than remembered from binding, so a cell whose item was
        // unlocked meanwhile works without being rebound.
        if (lockingDataController.IsItemLocked(record.Id))
        {
            screenManager.OpenScreen<UnlockItemByAdsPresenter, UnlockItemByAdsModel>(new UnlockItemByAdsModel(current)).Forget();
            return;
        }
        if (record.Type == ActionCell.ActionType)
        {
            if (record.IsMomentaryAction())
            {
                // Only the border is reset; isCurrentlySelected is left alone because a one-shot
                // action has no on state.
                UnSelect();
            }
            else
            {
                if (isCurrentlySelected) UnSelect();
                else Select();
                isCurrentlySelected = !isCurrentlySelected;
            }
        }
        else if (Panel(view) is { } panel)
        {
            // A second click on the highlighted item un-chooses it; any other click moves the highlight here.
            var previous = panel.CurrentSelectedPresenter;
            // Done before the comparison, so when this cell was the chosen one its highlight is
            // already off and only the slot needs emptying.
            previous?.UnSelect();
            if (ReferenceEquals(previous, this))
            {
                panel.CurrentSelectedPresenter = null;
            }
            else
            {
                Select();
                panel.CurrentSelectedPresenter = this;
            }
        }
        // Runs for choosing and un-choosing alike; the callback gets only the record, not which of
        // the two happened.
        current.OnClick?.Invoke(record);
    }

    /// <summary>
    /// Searched from the cell's place in the scene on each call; null outside a panel, where an
    /// item tap skips the highlight but still runs OnClick.
    /// </summary>
    private static ContentController? Panel(EntityContentView view) => view.SceneObject.GetComponentInParent<ContentController>(true);
}
