using Engine.Hosting;
using Engine.Runtime;
using Vornic.Zestrel.Scenes;

namespace Vornic.Zestrel;

/// <summary>The game as the hosts see it: its scenes, scenarios and first scene.</summary>
public sealed class ZestrelGame : IGameBootstrap
{
    public string Title => "Zestrel";

    public void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios)
    {
        runtime.Scenes.Register(StaticVariable.Scene.LoadingScene, LoadingSceneBuilder.Build);
        scenarios.Register("ui", () => new Scenarios.UiScenario());
        scenarios.Register(Scenarios.PhysicsScenario.Name, () => new Scenarios.PhysicsScenario());
    }

    public void Start(EngineRuntime runtime) => runtime.Scenes.LoadSceneAsync(StaticVariable.Scene.LoadingScene);
}
