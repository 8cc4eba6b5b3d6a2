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
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel;

/// <summary>The game as the hosts see it: its types, scenes and scenarios, the project container, and its first scene.</summary>
public sealed class ZestrelGame : IGameBootstrap
{
    private static readonly object TypesGate = new();

    public string Title => "Zestrel";

    /// <summary>The project container built by <see cref="Configure"/>.</summary>
    public ProjectContext? Project { get; private set; }

    public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
    {
        RegisterTypes(DerivedTypeRegistry.Shared);
        runtime.Scenes.Register(StaticVariable.Scene.LoadingScene, LoadingSceneBuilder.Build);
        AudioSourceTemplate.Register(runtime.Services.Assets);
        GameLayers.Setup(runtime.Physics);
        ZestrelTemplates.Register(runtime.Services.Assets).LoadWith(runtime);
        scenarios.Register("ui", () => new Scenarios.UiScenario());
        scenarios.Register(Scenarios.PhysicsScenario.Name, () => new Scenarios.PhysicsScenario());
        scenarios.Register(Scenarios.ScreensScenario.Name, () => new Scenarios.ScreensScenario());
        scenarios.Register(Scenarios.RagdollsScenario.Name, () => new Scenarios.RagdollsScenario());
        Project = ProjectContext.Create(runtime, container =>
        {
            container.Install<KeelstoneInstaller>();
            // Stands in for the meta-game's persisted records until they are bound; the audio service needs it.
            container.Bind<SoundSetting>().AsCached();
        });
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
            registry.Add(new KeelstoneDerivedTypeContribution()).Add(new IntegrationsDerivedTypeContribution()).Add(new ZestrelDerivedTypeContribution());
        }
    }
}
