/*
 * Builds a small but working game for tests: the constructor fills a container with an in-memory
 * store, a fake clock, parsed tables, signals and the local-data bindings. A test then calls
 * Start, replays the table and user-data loads it needs, and works with the controllers that the
 * properties resolve. Store, Log and Clock are the instances the game was built with, so a test
 * can prepare stored text, move time and inspect the results. Disposing the game disposes its
 * container.
 */
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.Configs;
using Integrations.ServiceImplementation.FireBaseRemoteConfig;
using Keelstone.AssetLibrary;
using Keelstone;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Panekit.Blueprints;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.Services;

namespace Panekit.Tests.Support;

/// <summary>
/// The meta-game's record bindings in a container of their own, over an in-memory store, the packaged tables (or
/// given ones) and a fake clock. <see cref="Start"/> starts the container; <see cref="LoadTables"/> and
/// <see cref="LoadUserData"/> replay the two start-up loads in either order.
/// </summary>
public sealed class MetaGame : IDisposable
{
    /// <summary>
    /// Each game gets its own clock starting from this moment, so moving time in one game does not
    /// affect another.
    /// </summary>
    public static readonly DateTime Start0 = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A null argument selects the packaged table, so a test replaces only the tables it cares
    /// about; the FTUE table is always the packaged one.
    /// </summary>
    public MetaGame(string? itemCsv = null, string? shopCsv = null, string? currencyCsv = null, string? levelCsv = null, string? dailyRewardCsv = null)
    {
        // Log, Clock and Container have initialisers and exist before this body runs, but Registry
        // must be set first because the store's JSON type binder is built on it.
        Registry = new DerivedTypeRegistry().Add(new KeelstoneDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
        Store = new MemoryUserDataServices(Log, Registry);
        Container.BindInstance<IHandleUserDataServices>(Store);
        Container.BindInstance<Utils.IDeviceClock>(Clock);
        Container.BindInstance(Tables.Read<PanekitItemBlueprint>(itemCsv ?? Tables.PackagedText("PanekitItem")));
        Container.BindInstance(Tables.Read<PanekitShopBlueprint>(shopCsv ?? Tables.PackagedText("PanekitShop")));
        Container.BindInstance(Tables.Read<PanekitCurrencyBlueprint>(currencyCsv ?? Tables.PackagedText("PanekitCurrency")));
        Container.BindInstance(Tables.Read<PanekitLevelBlueprint>(levelCsv ?? Tables.PackagedText("PanekitLevel")));
        Container.BindInstance(Tables.Read<PanekitDailyRewardBlueprint>(dailyRewardCsv ?? Tables.PackagedText("PanekitDailyReward")));
        Container.BindInstance(Tables.Packaged<PanekitFTUEBlueprint>("PanekitFTUE"));
        // What the racing controller holds; nothing here fetches or loads.
        Container.BindInstance<IRemoteConfig>(new FirebaseRemoteConfigDummyManager());
        Container.BindInstance(new GameFeaturesSetting());
        Container.BindInstance<IGameAssets>(new NoGameAssets());
        Container.DeclareSignal<UserDataLoadedSignal>();
        Container.DeclareSignal<LoadBlueprintDataSucceedSignal>();
        PanekitDeclareSignalInstaller.Install(Container);
        // Gets the same registry as the store, so the installer and the JSON binder work from one
        // set of record types.
        Container.Install<PanekitLocalDataInstaller>(Registry);
    }

    public DerivedTypeRegistry Registry { get; }

    public DiContainer Container { get; } = new();

    public SignalBus Bus => Container.SignalBus;

    public RecordingLogService Log { get; } = new();

    public MemoryUserDataServices Store { get; }

    public FakeClock Clock { get; } = new(Start0);

    /// <summary>
    /// Resolved on each read and not in the constructor, so creating a game does not by itself ask
    /// for a controller.
    /// </summary>
    public PanekitInventoryDataController Inventory => Container.Resolve<PanekitInventoryDataController>();

    public PanekitLevelDataController Levels => Container.Resolve<PanekitLevelDataController>();

    public PanekitDailyRewardController DailyReward => Container.Resolve<PanekitDailyRewardController>();

    /// <summary>
    /// Kept apart from the constructor so that a test can fill Store first; it returns the game to
    /// allow creation and start in one expression.
    /// </summary>
    public MetaGame Start()
    {
        Container.Start();
        return this;
    }

    /// <summary>
    /// The tables are already parsed and bound in the constructor; this only fires the signal that
    /// announces them, so its place relative to LoadUserData is up to the test.
    /// </summary>
    public void LoadTables() => Bus.Fire(new LoadBlueprintDataSucceedSignal());

    public void LoadUserData()
    {
        var load = Container.Resolve<UserDataManager>().LoadUserData();
        // The store returns finished tasks, so a load still pending here has waited on something
        // else, and the assertion reports that instead of blocking.
        Assert.True(load.IsCompleted, "The in-memory load completes at once.");
        // A failed task also counts as completed, so this call is needed to rethrow the load's own
        // exception.
        load.GetAwaiter().GetResult();
    }

    /// <summary>Saves every cached record, as a pause or a quit does.</summary>
    public void SaveAll() => Store.SaveAll().GetAwaiter().GetResult();

    /// <summary>
    /// Only the container is disposed; the store's map is a plain dictionary and can still be read
    /// afterwards.
    /// </summary>
    public void Dispose() => Container.Dispose();
}
