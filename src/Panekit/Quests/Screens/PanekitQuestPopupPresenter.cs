using Engine.Injection;
using Engine.Signals;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Utils;

namespace Panekit.Quests.Screens;

/// <summary>
/// The quest popup. Each refresh rebuilds the list and the chest strip from the quests of the selected tab: those
/// tagged "Chest" go to the strip, the rest to the list. Quests change here only through their reward collection.
/// </summary>
[PopupInfo(AssetKey, isEnableBlur: true, isCloseWhenTapOutside: true, isOverlay: false)]
public class PanekitQuestPopupPresenter : PanekitBasePopupPresenter<PanekitQuestPopupView>
{
    public const string AssetKey = "PanekitQuestPopupView";

    /// <summary>The tag of milestone quests.</summary>
    public const string ChestTag = "Chest";

    private readonly PanekitQuestManager _questManager;
    private readonly DiContainer _container;
    protected string currentTag = string.Empty;

    public PanekitQuestPopupPresenter(SignalBus signalBus, PanekitQuestManager questManager, DiContainer container) : base(signalBus)
    {
        _questManager = questManager ?? throw new ArgumentNullException(nameof(questManager));
        _container = container ?? throw new ArgumentNullException(nameof(container));
    }

    /// <summary>The selected tab's tag.</summary>
    public string CurrentTag => currentTag;

    public override Task BindData()
    {
        currentTag = View.TabButtons[0].Tab;
        Refresh();
        return Task.CompletedTask;
    }

    public void SetTag(string tag)
    {
        currentTag = tag;
        Refresh();
    }

    public void Refresh()
    {
        foreach (var tab in View.TabButtons) tab.SetActive(tab.Tab == currentTag);
        var quests = _questManager.GetAllControllers().Where(q => q.Record.HasTag(currentTag)).ToList();
        var chest = quests.Where(q => q.Record.HasTag(ChestTag)).ToList();
        var listed = quests.Where(q => !q.Record.HasTag(ChestTag)).ToList();
        View.ListView.Model = new PanekitQuestListModel(listed);
        View.ListView.BindData();
        View.ChestView.Dispose();
        View.ChestView.Model = new PanekitQuestChestModel(chest);
        View.ChestView.BindData();
    }

    public override void Dispose()
    {
        if (ViewExists) View.ChestView.Dispose();
    }

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // The popup's view is built from its template, which the container does not inject.
        _container.Inject(View.ListView);
        _container.Inject(View.ChestView);
        View.ListView.Parent = this;
        foreach (var tab in View.TabButtons)
        {
            var shown = tab;
            shown.AddOnLick(() => SetTag(shown.Tab));
        }
        View.BtnClose.OnClick.AddListener(CloseView);
    }
}
