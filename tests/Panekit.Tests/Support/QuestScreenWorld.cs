using Engine.Diagnostics;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Integrations;
using Integrations.Core.AnalyticServices;
using Keelstone;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Blueprints;
using Panekit.Installers;
using Panekit.Quests;
using Panekit.Quests.Screens;
using Panekit.Services;

namespace Panekit.Tests.Support;

/// <summary>
/// A running engine with the framework root and the meta-game services over quest rows of the test's own, the quest
/// system in a child container, and the quest popup made from its default template with its view ready.
/// </summary>
public sealed class QuestScreenWorld : IDisposable
{
    private readonly ProjectContext _project;

    public QuestScreenWorld(params string[] rows)
    {
        AudioSourceTemplate.Register(Engine.Runtime.Services.Assets);
        PanekitQuestTemplates.Register(Engine.Runtime.Services.Assets, ("daily", "Daily"), ("weekly", "Weekly"), ("none", "None"));
        var registry = new DerivedTypeRegistry()
            .Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
        _project = ProjectContext.Create(Engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            PanekitDeclareSignalInstaller.Install(c);
            // The settings and the device clock without the remote switches: no remote fetch outlives the test.
            c.Bind<global::Panekit.Configs.GameFeaturesSetting>().FromResource(global::Panekit.Configs.GameFeaturesSetting.ResourcePath).AsSingle();
            c.Bind<global::Panekit.Utils.IDeviceClock>().To<global::Panekit.Utils.DeviceClock>().AsCached();
            c.BindInstance<global::Integrations.Core.Configs.IRemoteConfig>(new global::Integrations.ServiceImplementation.FireBaseRemoteConfig.FirebaseRemoteConfigDummyManager());
            c.Install<PanekitLocalDataInstaller>(registry);
            AnalyticServicesInstaller.Install(c);
            // The packaged settings beside these tests carry no analytics config; the game's do.
            c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
        });
        Engine.Await(Container.Resolve<PanekitQuestBlueprint>().DeserializeFromCsv(QuestWorld.Header + "\n" + string.Join("\n", rows)));
        Engine.Await(Container.Resolve<PanekitCurrencyBlueprint>().DeserializeFromCsv(QuestWorld.Currencies));
        Engine.Await(Container.Resolve<PanekitItemBlueprint>().DeserializeFromCsv(Tables.PackagedText("PanekitItem")));
        Engine.Await(Container.Resolve<UserDataManager>().LoadUserData());
        Quests = Container.CreateSubContainer();
        PanekitQuestSystemInstaller.Install(Quests);
        Quests.Start();
        Assert.Null(Quests.InitializeError);

        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        Container.Resolve<ScreenManager>().RootUICanvas = canvas;
        var template = Engine.Runtime.Templates.Get(PanekitQuestPopupPresenter.AssetKey);
        var view = template.Instantiate(canvas.RootUIShowTransform).GetComponent<PanekitQuestPopupView>()!;
        Popup = Quests.Instantiate<PanekitQuestPopupPresenter>();
        Popup.SetView(view);
        Engine.Tick(2);
    }

    public TestRuntime Engine { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public DiContainer Container => _project.Container;

    public DiContainer Quests { get; }

    public PanekitQuestManager Manager => Quests.Resolve<PanekitQuestManager>();

    public PanekitInventoryDataController Inventory => Container.Resolve<PanekitInventoryDataController>();

    public PanekitQuestPopupPresenter Popup { get; }

    public PanekitQuestPopupView View => Popup.View;

    /// <summary>Binds the popup, as an open does, and lets the list lay out.</summary>
    public void Open()
    {
        Engine.Await(Popup.BindData());
        Engine.Tick(3);
    }

    public void Update(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Manager.Tick();
        Engine.Tick();
    }

    /// <summary>The list's items that are shown, top first.</summary>
    public List<PanekitQuestListItemView> Items() => View.ListView.listItemAdapter.GetPresenters()
        .Select(p => p.View!).Where(v => v.SceneObject.ActiveInHierarchy)
        .OrderByDescending(v => v.Transform.Position.Y).ToList();

    public List<string> Listed() => Items().Select(v => v.TxtName.Text).ToList();

    public List<PanekitQuestChestItemView> ChestItems() => View.ChestView.itemViewContainer.SceneObject
        .GetComponentsInChildren<PanekitQuestChestItemView>(includeInactive: false).ToList();

    public void Dispose()
    {
        Quests.Dispose();
        _project.Dispose();
        Engine.Dispose();
        Log.Dispose();
    }
}
