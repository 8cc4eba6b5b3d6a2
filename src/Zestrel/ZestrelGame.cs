using Engine.Hosting;
using Engine.Injection;
using Engine.Physics;
using Engine.Runtime;
using Engine.Tasks;
using Keelstone;
using Keelstone.UIModule.ScreenFlow;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;
using Integrations;
using Panekit.Utils;
using Vornic.Zestrel.Installers;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Scenes.MapSelect;
using Vornic.Zestrel.Templates;
using Vornic.Zestrel.Templates.Sounds;

namespace Vornic.Zestrel;

/// <summary>
/// The game as the hosts see it: it registers its types, scenes, templates and layers on a fresh runtime, builds the
/// project container with <see cref="ZestrelProjectContext"/>, and loads its first scene. The scenarios are not part of
/// the game: the executable hands them in.
/// </summary>
public sealed class ZestrelGame : IGameBootstrap
{
    private static readonly object TypesGate = new();

    private readonly Action<ScenarioRegistry>? _registerScenarios;
    private readonly Func<ZestrelProjectContext> _rootBindings;

    /// <param name="registerScenarios">Adds the scenarios a host may run instead of the first scene; none runs only the game.</param>
    /// <param name="rootBindings">Makes the root bindings, for a game that derives its own; the plain ones when none.</param>
    public ZestrelGame(Action<ScenarioRegistry>? registerScenarios = null, Func<ZestrelProjectContext>? rootBindings = null)
    {
        _registerScenarios = registerScenarios;
        _rootBindings = rootBindings ?? (() => new ZestrelProjectContext());
    }

    public string Title => "Zestrel";

    /// <summary>The project container built by <see cref="Configure"/>.</summary>
    public ProjectContext? Project { get; private set; }

    public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
    {
        RegisterTypes(DerivedTypeRegistry.Shared);
        runtime.Scenes.Register(StaticVariable.Scene.LoadingScene, LoadingSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariable.Scene.HomeScene, HomeSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariable.Scene.MainScene, MainSceneBuilder.Build);
        AudioSourceTemplate.Register(runtime.Services.Assets);
        EventSystemTemplate.Register(runtime.Templates);
        PanekitAssets.Register(runtime);
        GameLayers.Setup(runtime.Physics);
        ZestrelTemplates.Register(runtime.Services.Assets).LoadWith(runtime);
        MapSelectScreenTemplate.Register(runtime.Services.Assets);
        DropSound.Register(runtime.Services.Assets);
        SandboxScreenAssets.Register(runtime.Services.Assets).LoadWith(runtime);
        _registerScenarios?.Invoke(scenarios);
        Project = ProjectContext.Create(runtime, container => container.Install(_rootBindings()));
    }

    public void Start(EngineRuntime runtime)
    {
        var project = Project ?? throw new InvalidOperationException("Configure builds the project container before Start.");
        project.Container.Resolve<SceneDirector>().LoadSingleSceneAsync(StaticVariable.Scene.LoadingScene).Forget();
    }

    /// <summary>Lists the framework's and the game's classes in <paramref name="registry"/>, once per process.</summary>
    public static void RegisterTypes(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        lock (TypesGate)
        {
            // Hosts configure a fresh runtime per run, while the registry lives for the process.
            if (registry.IsRegisteredImplementation(typeof(SoundSetting))) return;
            registry.Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new Panekit.PanekitDerivedTypeContribution()).Add(new Panekit.PanekitAnalyticsDerivedTypeContribution()).Add(new ZestrelDerivedTypeContribution());
        }
    }
}
