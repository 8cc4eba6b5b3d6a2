using Engine.Hosting;
using Engine.Runtime;
using Engine.Physics;
using Vornic.Zestrel.Scenes;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel;

/// <summary>The game as the hosts see it: its scenes, scenarios and first scene.</summary>
public sealed class ZestrelGame : IGameBootstrap
{
    public string Title => "Zestrel";

    public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
    {
        runtime.Scenes.Register(StaticVariable.Scene.LoadingScene, LoadingSceneBuilder.Build);
        GameLayers.Setup(runtime.Physics);
        ZestrelTemplates.Register(runtime.Services.Assets);
        scenarios.Register(Scenarios.PhysicsScenario.Name, () => new Scenarios.PhysicsScenario());
        scenarios.Register(Scenarios.RagdollsScenario.Name, () => new Scenarios.RagdollsScenario());
    }

    public void Start(EngineRuntime runtime) => runtime.Scenes.LoadSceneAsync(StaticVariable.Scene.LoadingScene);
}
