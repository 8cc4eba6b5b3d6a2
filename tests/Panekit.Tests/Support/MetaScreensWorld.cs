using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Integrations;
using Integrations.Core.AnalyticServices;
using Keelstone;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.Utils;
using Microsoft.Xna.Framework;
using Panekit.Blueprints;
using Panekit.Configs;
using Panekit.Installers;
using Panekit.Scenes.Templates;
using Panekit.Services;
using Panekit.ThirdPartyServices.Ads;
using Panekit.Utils;

namespace Panekit.Tests.Support;

/// <summary>
/// A running engine with the framework root, the meta-game records over the test's tables (the packaged ones by
/// default), the screens' binders and layouts, an ad wrapper whose rewarded ads the test grants, and a root canvas
/// handed to the screen manager. Screens open through <see cref="Screens"/>; <see cref="Click"/> presses a button
/// through the same pointer input a player's mouse gives.
/// </summary>
public sealed class MetaScreensWorld : IDisposable
{
    private readonly ProjectContext _project;
    private readonly ScriptedPointer _pointer = new();

    /// <param name="templates">Registers the test's own views first; the default layouts fill in the rest.</param>
    public MetaScreensWorld(string? items = null, string? shop = null, string? categories = null, string? levels = null,
        Action<Engine.Assets.AssetCatalog>? templates = null, Action<DiContainer>? bind = null)
    {
        AudioSourceTemplate.Register(Engine.Runtime.Services.Assets);
        templates?.Invoke(Engine.Runtime.Services.Assets);
        PanekitAssets.Register(Engine.Runtime);
        PanekitScreenTemplates.Register(Engine.Runtime.Services.Assets);
        var registry = new DerivedTypeRegistry()
            .Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new PanekitDerivedTypeContribution());
        _project = ProjectContext.Create(Engine.Runtime, c =>
        {
            c.Install<KeelstoneInstaller>(registry);
            PanekitDeclareSignalInstaller.Install(c);
            c.Bind<GameFeaturesSetting>().FromResource(GameFeaturesSetting.ResourcePath).AsSingle();
            c.Bind<IDeviceClock>().To<DeviceClock>().AsCached();
            // The racing record's controller reads the remote target; nothing here fetches.
            c.BindInstance<global::Integrations.Core.Configs.IRemoteConfig>(new global::Integrations.ServiceImplementation.FireBaseRemoteConfig.FirebaseRemoteConfigDummyManager());
            c.Install<PanekitLocalDataInstaller>(registry);
            AnalyticServicesInstaller.Install(c);
            // The packaged settings beside these tests carry no analytics config; the game's do.
            c.Bind<AnalyticConfig>().FromInstance(new AnalyticConfig()).When(_ => true);
            c.Bind<PanekitSoundServices>().FromInstance(Sounds);
            c.Bind<PanekitAdServiceWrapper>().FromInstance(Ads);
            bind?.Invoke(c);
            PanekitMetaScreensInstaller.Install(c);
        });
        Load<PanekitCurrencyBlueprint>(Tables.PackagedText("PanekitCurrency"));
        Load<PanekitItemBlueprint>(items ?? Tables.PackagedText("PanekitItem"));
        Load<PanekitShopBlueprint>(shop ?? Tables.PackagedText("PanekitShop"));
        Load<PanekitCategoryItemBlueprint>(categories ?? Tables.PackagedText("PanekitCategoryItem"));
        Load<PanekitLevelBlueprint>(levels ?? Tables.PackagedText("PanekitLevel"));
        Engine.Await(Container.Resolve<UserDataManager>().LoadUserData());

        Canvas = RootUICanvas.On(RootCanvas.Create("RootCanvas", new Vector2(1920, 1080)));
        Screens.RootUICanvas = Canvas;
        Screens.CurrentRootScreen = Canvas.RootUIShowTransform;
        Screens.CurrentHiddenRoot = Canvas.RootUIClosedTransform;
        Screens.CurrentOverlayRoot = Canvas.RootUIOverlayTransform;
        _pointer.Attach(Engine.Runtime.Input);
        // What the tests read starts here: the trackers other tests listed may complain while the services set up.
        Log.Clear();
    }

    public TestRuntime Engine { get; } = new();

    public CapturingLogSink Log { get; } = new();

    public FakeAdWrapper Ads { get; } = new();

    public RecordingSoundServices Sounds { get; } = new();

    public DiContainer Container => _project.Container;

    public RootUICanvas Canvas { get; }

    public IScreenManager Screens => Container.Resolve<IScreenManager>();

    public PanekitInventoryDataController Inventory => Container.Resolve<PanekitInventoryDataController>();

    public PanekitLevelDataController Levels => Container.Resolve<PanekitLevelDataController>();

    public PanekitSettingDataController Settings => Container.Resolve<PanekitSettingDataController>();

    /// <summary>The inventory record itself, for a test to take items out of it.</summary>
    public global::Panekit.Models.PanekitInventoryData InventoryData => Engine.Await(Container.Resolve<Keelstone.Utilities.UserData.IHandleUserDataServices>().Load<global::Panekit.Models.PanekitInventoryData>());

    /// <summary>The presenter on top now.</summary>
    public IScreenPresenter? Current => Screens.CurrentActiveScreen.CurrentValue;

    /// <summary>Opens the screen through the screen manager and lets it lay out and finish its transition.</summary>
    public T Open<T>() where T : class, IScreenPresenter
    {
        var screen = Engine.Await(Screens.OpenScreen<T>());
        Frames(20);
        return screen;
    }

    /// <inheritdoc cref="Open{T}()"/>
    public T Open<T, TModel>(TModel model) where T : class, IScreenPresenter<TModel>
    {
        var screen = Engine.Await(((ScreenManager)Screens).OpenScreen<T, TModel>(model));
        Frames(20);
        return screen;
    }

    /// <summary>Moves the pointer onto the button's centre, presses and releases it, then runs a few frames.</summary>
    public void Click(Selectable target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Assert.True(target.SceneObject.ActiveInHierarchy, $"{target.SceneObject.Name} is not shown, so it cannot be clicked.");
        var centre = target.RectTransform.WorldBounds.Center;
        var window = new Vector2(centre.X, Engine.Runtime.ScreenHeight - centre.Y);
        _pointer.Click(window.X, window.Y).Wait(1);
        Frames(6);
    }

    /// <summary>Frames with the scripted pointer's input, as a host applies its pointer every frame.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Runtime.Input.Apply(RawInput.Idle(Vector2.Zero));
            Engine.Tick();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / TestRuntime.Frame));

    public void Dispose()
    {
        _pointer.Detach(Engine.Runtime.Input);
        _project.Dispose();
        Engine.Dispose();
        Log.Dispose();
    }

    private void Load<T>(string csv) where T : class, IGenericBlueprintReader => Engine.Await(Container.Resolve<T>().DeserializeFromCsv(csv));
}
