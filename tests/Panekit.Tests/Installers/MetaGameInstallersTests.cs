/*
 * Builds a project container from the framework installer and only the signal, config, local data
 * and remote config installers of the meta-game, and checks that this smaller set is enough to
 * load, answer and save. The constructor prepares the engine, the registry and the container for
 * the test, and Dispose takes them down again. The test stores a record, loads tables and user
 * data together, reads through the controllers, then changes a setting and follows it to the sound
 * service and the saved text.
 */
using Engine.Diagnostics;
using Engine.Injection;
using Integrations;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Keelstone;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Blueprints;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.Models;
using Panekit.Services;
using Panekit.Utils;

namespace Panekit.Tests.Installers;

[Collection("Engine")]
public sealed class MetaGameInstallersTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the log is already capturing when the engine
    /// is created.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly TestRuntime _engine = new();
    private readonly ProjectContext _project;

    public MetaGameInstallersTests()
    {
        AudioSourceTemplate.Register(_engine.Runtime.Services.Assets);
        // The framework and local data installers both receive this registry, so it has to hold
        // all three contributions before the container is built.
        var registry = new DerivedTypeRegistry()
            .Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
        _project = ProjectContext.Create(_engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            PanekitDeclareSignalInstaller.Install(c);
            PanekitConfigInstaller.Install(c);
            c.Install<PanekitLocalDataInstaller>(registry);
            FirebaseRemoteConfigInstaller.Install(c);
        });
    }

    public void Dispose()
    {
        // Taken down in the reverse order of creation: the container uses the engine, and the log
        // listens until both are gone.
        _project.Dispose();
        _engine.Dispose();
        _log.Dispose();
    }

    private DiContainer Container => _project.Container;

    [Fact]
    public void Over_the_framework_root_the_tables_and_the_user_data_load_side_by_side_and_every_service_answers()
    {
        var store = Container.Resolve<IHandleUserDataServices>();
        _engine.Runtime.Services.Preferences.SetString("LD-PanekitInventoryData", """{"CategoryToChosenItem":{"FinishTutorial":"true"}}""");

        _engine.Await(Task.WhenAll(Container.Resolve<BlueprintReaderManager>().LoadBlueprint(), Container.Resolve<UserDataManager>().LoadUserData()));

        Assert.DoesNotContain(_log.Entries, e => e.Kind is LogKind.Error or LogKind.Exception || e.Message.Contains("Unable to load"));
        var inventory = Container.Resolve<PanekitInventoryDataController>();
        // "true" is read from the text stored above; "SkinDefault" is not in it and has to be
        // filled in as a default.
        Assert.Equal(("true", "SkinDefault"), (inventory.GetCurrentItemSelected("FinishTutorial"), inventory.GetCurrentItemSelected("Skin")));
        Assert.Equal(7, Container.Resolve<PanekitDailyRewardBlueprint>().Count);
        Assert.Equal(1, Container.Resolve<PanekitGameSessionDataController>().OpenTime);
        Assert.Equal("click_button", Container.Resolve<GameFeaturesSetting>().clickButtonSound);
        Assert.True(Container.Resolve<PanekitFeatureConfig>().IsDailyRewardEnable);
        Assert.IsType<DeviceClock>(Container.Resolve<IDeviceClock>());
        Assert.Throws<InjectionException>(() => Container.Resolve<PanekitInventoryData>());

        // The audio service follows the live sound setting, which the settings controller changes.
        Container.Resolve<PanekitSettingDataController>().SetMusicValue(0.5f);
        Assert.Equal(0.5f, _engine.Runtime.Services.Sound.MusicVolume);
        _engine.Await(store.SaveAll());
        Assert.Contains("\"MusicValue\":{\"Value\":0.5}", _engine.Runtime.Services.Preferences.GetString("LD-SoundSetting"));
    }
}
