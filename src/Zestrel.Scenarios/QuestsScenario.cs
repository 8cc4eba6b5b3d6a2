/*
 * Runs the quest system and the tutorial together through one fixed script and logs what they
 * report. Start only registers the templates, a sorting layer and the scene, then lets Run go on
 * by itself across frames. Run loads the data, puts in its own rows, loads the scene made by
 * BuildScene, and then clicks, earns and waits in order. That order matters: each step relies on
 * the state the one before left in the popup, the quest progress and the tutorial. Small helpers
 * turn that state into log text.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Engine.UI;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.UIModule.SceneFlow;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Blueprints;
using Panekit.FTUE;
using Panekit.Quests;
using Panekit.Quests.Screens;
using Panekit.Services;

namespace Vornic.Zestrel.Scenarios;

/// <summary>
/// "--scenario quests": with the tables and the user data loaded, a scene switches the quest system and the
/// first-time tutorial on over rows of its own. The quest popup opens with its tabs, list and chest strip; a scripted
/// pointer clicks through the tabs; earning coins completes the coin quest through the currency signal its condition
/// counts; a tutorial step then highlights that quest's claim button above an overlay, and the pointer's click on it
/// claims the reward and finishes the step, whose next step stays on screen for the picture. Each step logs
/// "quests: ..." with the quest statuses and the tutorial record.
/// </summary>
public sealed class QuestsScenario : IScenario
{
    public const string Name = "quests";
    public const string SceneName = "QuestsSample";

    /// <summary>
    /// CSV whose condition and reward cells hold a name, a colon and JSON, with inner quotes
    /// doubled as CSV wants. The first tag, daily or weekly, matches a tab id given in Start. The
    /// chests count quests tagged task, one, two and three of them, so completing daily_coins alone
    /// is enough for chest_1 and not for chest_2.
    /// </summary>
    private const string QuestRows = """
        Id,Name,Description,Image,Tags,Rewards,StartConditions,ShowConditions,CompleteConditions,ResetConditions
        daily_coins,Collect 100 coins,Earn coins any way you like,,daily;task,"Currency:{""Id"":""Coin"",""Value"":50,""Image"":""CoinIcon""}",,,"CollectCurrency:{""CurrencyId"":""Coin"",""Count"":100}",NewDay:{}
        daily_level,Reach level 3,Pass two levels,,daily;task,"Currency:{""Id"":""Coin"",""Value"":30,""Image"":""CoinIcon""}",,,"ReachLevel:{""Level"":3}",
        daily_ads,Watch 2 ads,Rewarded ads count,,daily;task,"Currency:{""Id"":""Coin"",""Value"":40,""Image"":""CoinIcon""}",,,"WatchAdCount:{""Count"":2}",
        chest_1,First chest,,,daily;Chest,"Currency:{""Id"":""Coin"",""Value"":100,""Image"":""QuestChestIcon""}",,,"CompleteQuestCount:{""Tag"":""task"",""Count"":1}",
        chest_2,Second chest,,,daily;Chest,"Currency:{""Id"":""Coin"",""Value"":200,""Image"":""QuestChestIcon""}",,,"CompleteQuestCount:{""Tag"":""task"",""Count"":2}",
        chest_3,Third chest,,,daily;Chest,"Currency:{""Id"":""SkinGold"",""Value"":1,""Image"":""QuestChestIcon""}",,,"CompleteQuestCount:{""Tag"":""task"",""Count"":3}",
        weekly_days,Come back tomorrow,A new UTC day,,weekly,"Currency:{""Id"":""Coin"",""Value"":80,""Image"":""CoinIcon""}",,,NewDay:{},
        weekly_many,Finish 5 quests,Any quest counts,,weekly,"Currency:{""Id"":""Coin"",""Value"":300,""Image"":""CoinIcon""}",,,"CompleteQuestCount:{""Count"":5}",
        """;

    // "claim" needs 100 coins and points at the popup's claim button, which finishes it; "close" follows it and
    // points at the close button, finished by the tutorial's own Next button.
    private const string TutorialRows = """
        Id,EnableTrigger,NextStepId,PreviousSteps,ScreenLocation,RequireTriggerComplete,RequireCondition,HighLightPath,ButtonCanClick,Radius,HandAnchor,HandRotation,HandSizeDelta
        claim,false,close,,PanekitQuestPopupPresenter,,"[{""RequireId"":""enough_currency"",""ConditionDetail"":""{\""Condition\"":\""HighEqual\"",\""Id\"":\""Coin\"",\""Value\"":100}""}]",PanekitQuestPopupPresenter|BtnClaim,true,46,Top,0|0|0,120|120
        close,false,,,PanekitQuestPopupPresenter,claim,,PanekitQuestPopupPresenter|BtnClose,false,50,TopRight,0|0|0,120|120
        """;

    private static readonly Color Backdrop = new(20, 23, 33);

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        PanekitQuestTemplates.Register(runtime.Services.Assets, ("daily", "Daily"), ("weekly", "Weekly"));
        // The tutorial lifts its button onto this layer.
        SortingLayers.Define(PanekitFTUEControlElement.CanvasSortingLayerName, 100);
        runtime.Scenes.Register(SceneName, BuildScene);
        Run(runtime).Forget();
    }

    private static async Task Run(EngineRuntime runtime)
    {
        var project = ProjectContext.ProjectContainer;
        await project.Resolve<BlueprintReaderManager>().LoadBlueprint();
        await project.Resolve<UserDataManager>().LoadUserData();
        // Both sets of rows go in after the general table load and before the scene load, as the
        // scene's installer switches on the systems that use them.
        await project.Resolve<PanekitQuestBlueprint>().DeserializeFromCsv(QuestRows);
        await project.Resolve<PanekitFTUEBlueprint>().DeserializeFromCsv(TutorialRows);
        await project.Resolve<SceneDirector>().LoadSingleSceneAsync(SceneName);

        // The scene's installer sets up the quest and tutorial systems, so they come from the
        // scene's container, which is there only after the load above; the data controllers and
        // the screen manager come from the project's.
        var scene = ContainerUtils.GetCurrentContainer();
        var quests = scene.Resolve<PanekitQuestManager>();
        var tutorial = scene.Resolve<PanekitFTUESystem>();
        var highlight = scene.Resolve<PanekitFTUEController>();
        var tutorialRecord = project.Resolve<PanekitFTUEDataController>();
        var inventory = project.Resolve<PanekitInventoryDataController>();
        var screens = project.Resolve<IScreenManager>();
        Log($"quest system holds {quests.GetAllControllers().Count} quests: {Statuses(quests)}");

        var popup = await screens.OpenScreen<PanekitQuestPopupPresenter>();
        await GameTask.Delay(0.6, DelayClock.Unscaled);
        Log($"popup open on tab {popup.CurrentTag}: {Shown(popup)}");

        await Click(runtime, RectTransform.Of(popup.View.TabButtons[1].SceneObject));
        Log($"tab {popup.CurrentTag}: {Shown(popup)}");
        await Click(runtime, RectTransform.Of(popup.View.TabButtons[0].SceneObject));
        Log($"tab {popup.CurrentTag}: {Shown(popup)}");

        // Earnings reach the quest only through the currency signal its condition counts.
        var coins = quests.GetController("daily_coins");
        // 60 of the 100 needed leaves the quest unfinished; the 40 further down brings it exactly
        // to the target, so the log shows the count both before and at completion.
        await inventory.AddCurrency(60);
        await GameTask.NextFrame();
        Log($"daily_coins counts {Progress(coins)} after earning 60 coins, status {Status(coins)}");
        await inventory.AddCurrency(40);
        await GameTask.WaitUntil(() => coins.Progress.Status == QuestStatus.NotCollected);
        // The popup is refreshed so that the finished quest's row is up to date before the
        // tutorial points at a claim button in it.
        popup.Refresh();
        Log($"daily_coins counts {Progress(coins)} after 40 more, status {Status(coins)}; chest_1 status {Status(quests.GetController("chest_1"))}");

        // An overlay over the popup, shown only while a step runs; the highlighted button is lifted above it.
        var overlay = Overlay(screens);
        tutorial.RegisterDisableObjectToStepId(overlay, "claim");
        tutorial.RegisterDisableObjectToStepId(overlay, "close");
        project.SignalBus.Fire(new FTUETriggerSignal("claim"));
        await GameTask.WaitUntil(() => highlight.HighlightedButton is not null && highlight.hand.ActiveInHierarchy);
        await GameTask.Delay(0.5, DelayClock.Unscaled);
        // Kept in a local, because HighlightedButton changes to the next step's button once the
        // click finishes this one.
        var claim = highlight.HighlightedButton!;
        // The quest name is read from the list row above the button, which tells one row's claim
        // button from another's; outside such a row the name is empty.
        Log($"tutorial step {highlight.CurrentActiveStepId} running: {claim.SceneObject.Name} of \"{claim.SceneObject.GetComponentInParent<PanekitQuestListItemView>()?.TxtName.Text}\" highlighted above the overlay " +
            $"(overlay {(overlay.ActiveInHierarchy ? "shown" : "hidden")}, hand {(highlight.hand.ActiveInHierarchy ? "on it" : "hidden")}); finished steps [{Finished(tutorialRecord)}]");

        await Click(runtime, RectTransform.Of(claim.SceneObject));
        // Waits for the reward to be claimed and also for the next step to have its button, since
        // the last log line reads HighlightedButton without a null check.
        await GameTask.WaitUntil(() => coins.Progress.Status == QuestStatus.All && highlight.CurrentActiveStepId == "close" && highlight.HighlightedButton is not null);
        Log($"claim clicked: step claim {(tutorialRecord.IsFinishedStep("claim") ? "recorded as finished" : "not recorded")}, finished steps [{Finished(tutorialRecord)}]; " +
            $"daily_coins status {Status(coins)}, {inventory.GetCurrencyValue().ToString(CultureInfo.InvariantCulture)} coins");
        await GameTask.Delay(0.8, DelayClock.Unscaled);
        Log($"next step {highlight.CurrentActiveStepId} running: {highlight.HighlightedButton!.SceneObject.Name} highlighted, " +
            $"{highlight.btnCompleteStep.SceneObject.Name} {(highlight.btnCompleteStep.SceneObject.ActiveInHierarchy ? "shown" : "hidden")} to finish it; {Shown(popup)}");
    }

    private static void Log(string line) => EngineLog.Info("quests: " + line);

    /// <summary>
    /// The pause after the pointer's click gives the UI time to react, so callers can log the
    /// result at once. It runs on unscaled time and so does not depend on the game's time scale.
    /// </summary>
    private static async Task Click(EngineRuntime runtime, RectTransform rect)
    {
        await ScenarioPointer.Click(runtime, rect);
        await GameTask.Delay(0.4, DelayClock.Unscaled);
    }

    private static SceneObject Overlay(IScreenManager screens)
    {
        var parent = RectTransform.Of((screens.CurrentOverlayRoot ?? throw new InvalidOperationException("The scene has no overlay root.")).SceneObject);
        var rect = RectTransform.Create("TutorialOverlay", parent);
        rect.Stretch();
        // First among the root's children, so that its siblings there are drawn over it and not
        // dimmed.
        rect.Transform.SetAsFirstSibling();
        rect.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 150);
        return rect.SceneObject;
    }

    /// <summary>
    /// Gives the number and the names of the set flags. Each flag is tested by its bit, so combined
    /// states list several names, and a status with none of the four gives empty brackets.
    /// </summary>
    private static string Status(PanekitQuestController quest)
    {
        var status = quest.Progress.Status;
        var flags = new[] { QuestStatus.Started, QuestStatus.Shown, QuestStatus.Completed, QuestStatus.Collected }.Where(f => (status & f) != 0);
        return $"{(int)status} ({string.Join(", ", flags)})";
    }

    private static string Progress(PanekitQuestController quest)
    {
        var (current, max) = QuestStatusDisplay.CompleteProgress(quest);
        return max is { } m ? $"{current}/{m}" : "nothing";
    }

    private static string Statuses(PanekitQuestManager quests) =>
        string.Join(", ", quests.GetAllControllers().Select(q => $"{q.Record.Id} {(int)q.Progress.Status}"));

    /// <summary>
    /// Checks just the two steps of TutorialRows, in that order and not in the order they finished;
    /// a step added there must be added here to be logged.
    /// </summary>
    private static string Finished(PanekitFTUEDataController record) =>
        string.Join(", ", new[] { "claim", "close" }.Where(record.IsFinishedStep));

    private static string Shown(PanekitQuestPopupPresenter popup)
    {
        // Read from the row views, not from the quest data, so the text follows what is on screen.
        // Presenters without a view, or with a hidden one, are left out.
        var listed = popup.View.ListView.listItemAdapter.GetPresenters()
            .Where(p => p.View is { } v && v.SceneObject.ActiveInHierarchy)
            .Select(p => p.View!.TxtName.Text + " " + p.View.TxtProgress.Text);
        var chest = popup.View.ChestView;
        // The strip's own switch decides, and its model is read only when it is on. The bar value
        // has at most two decimals: a third gives 0.33.
        var strip = chest.SceneObject.ActiveSelf
            ? "chest strip " + string.Join(", ", chest.Model.Quests.Select(q => $"{q.Record.Id} {(int)q.Progress.Status}")) +
              $" (bar {chest.sld.NormalizedValue.ToString("0.##", CultureInfo.InvariantCulture)})"
            : "chest strip hidden";
        return $"list [{string.Join("; ", listed)}], {strip}";
    }

    /// <summary>
    /// Called by the scene load under SceneName. The installer gets its canvas before it joins the
    /// context's list, so the canvas is there when the bindings are made.
    /// </summary>
    private static void BuildScene(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().BackgroundColor = Backdrop;
        var canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        var installer = context.SceneObject.AddComponent<QuestsSceneInstaller>();
        installer.RootUICanvas = canvas;
        context.Installers.Add(installer);
    }

    /// <summary>A game's scene that turns quests and the tutorial on, once the tables and the user data are loaded.</summary>
    private sealed class QuestsSceneInstaller : BaseSceneInstaller
    {
        public override void InstallBindings()
        {
            base.InstallBindings();
            // Both systems go into the scene's container, which is where Run looks them up;
            // without these calls its Resolve calls would not find them.
            PanekitQuestSystemInstaller.Install(Container);
            PanekitFTUEInstaller.Install(Container, PanekitFTUEControllerTemplate.Template);
        }
    }
}
