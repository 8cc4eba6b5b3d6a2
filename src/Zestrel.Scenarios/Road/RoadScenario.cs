using Engine.Hosting;
using Engine.Injection;
using Engine.Runtime;
using Engine.Tasks;
using Integrations.ServiceImplementation.AdsStandIn;
using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;
using Keelstone.UIModule.ScreenFlow;

namespace Vornic.Zestrel.Scenarios.Road;

/// <summary>
/// "--scenario road": the game started as the plain run starts it, in a data folder whose remote configuration locks
/// one real item and whose ad stand-in completes rewarded ads, then played through the host's input path alone, as
/// a player with a mouse and keyboard would: through the loading bar to map selection, a map, the sandbox's palette,
/// characters of two teams and weapons spawned by taps, a selection and its actions, manual control, the locked item
/// unlocked by a rewarded ad and spawned, pause, undo and clear all. After each step one line "road: STEP ok" or
/// "road: STEP failed: why", each with what the game then shows, and a screenshot "road-NN-STEP.png" in the data
/// folder; at the end "road: done N of M steps ok".
/// </summary>
public sealed class RoadScenario : IScenario
{
    public const string Name = "road";

    /// <summary>The item the remote configuration locks; the road unlocks it with a rewarded ad and spawns it.</summary>
    public const string LockedItemId = "CharacterSoldier";

    /// <summary>The remote configuration's answer: one real item locked.</summary>
    public const string RemoteConfig = "{\"outcome\": \"success\", \"values\": {\"locked_items\": \"" + LockedItemId + "\"}}";

    /// <summary>The ad stand-in: quick ads, and a rewarded ad that rewards however soon it is closed.</summary>
    public const string AdsStandIn = "{\"initSeconds\": 0.2, \"loadLatencySeconds\": 0.2, \"countdownSeconds\": 1, \"rewardedCountdownSeconds\": 1, \"rewarded\": \"completed\"}";

    public void Start(EngineRuntime runtime, HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // The remote configuration is first fetched on the first frame, so its file is read then; the ad networks
        // read theirs while the game was configured, so this run takes it up again.
        var data = runtime.Content.DataDirectory;
        File.WriteAllText(Path.Combine(data, RemoteConfigStandIn.ServerFileName), RemoteConfig);
        var ads = Path.Combine(data, AdsStandInSettings.FileName);
        File.WriteAllText(ads, AdsStandIn);
        AdsStandInSettings.Use(AdsStandInSettings.Load(ads));

        var project = ProjectContext.Current ?? throw new InvalidOperationException("The road runs in the game's project container.");
        project.Container.Resolve<SceneDirector>().LoadSingleSceneAsync(StaticVariable.Scene.LoadingScene).Forget();
        new RoadRun(runtime, project).Run().Forget();
    }
}
