using Engine.Runtime;

namespace Engine.Hosting;

/// <summary>What a game gives a host: its title, how to set up a fresh runtime, and where to start.</summary>
public interface IGameBootstrap
{
    string Title { get; }

    /// <summary>Registers scenes, templates and scenarios, and builds the project-wide composition.</summary>
    void Configure(EngineRuntime runtime, HostOptions options, ScenarioRegistry scenarios);

    /// <summary>Starts the game proper (normally by loading its first scene).</summary>
    void Start(EngineRuntime runtime);
}
