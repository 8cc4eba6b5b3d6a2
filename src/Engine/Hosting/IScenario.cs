using Engine.Runtime;

namespace Engine.Hosting;

/// <summary>A scripted run started with --scenario NAME instead of the game's first scene.</summary>
public interface IScenario
{
    void Start(EngineRuntime runtime, HostOptions options);
}
