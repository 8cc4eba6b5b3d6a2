using Engine.Hosting;
using Vornic.Zestrel.Scenarios.Road;

namespace Vornic.Zestrel.Scenarios;

/// <summary>Every scenario the executable can run, under its name; a new scenario is listed here and nowhere else.</summary>
public static class ScenarioCatalogue
{
    private static readonly (string Name, Func<IScenario> Create)[] Entries =
    [
        (AdsScenario.Name, () => new AdsScenario()),
        (ArsenalScenario.Name, () => new ArsenalScenario()),
        (FightScenario.Name, () => new FightScenario()),
        (MetaScreensScenario.Name, () => new MetaScreensScenario()),
        (PhysicsScenario.Name, () => new PhysicsScenario()),
        (QuestsScenario.Name, () => new QuestsScenario()),
        (RagdollsScenario.Name, () => new RagdollsScenario()),
        (RoadScenario.Name, () => new RoadScenario()),
        (ScreensScenario.Name, () => new ScreensScenario()),
        (UiScenario.Name, () => new UiScenario()),
    ];

    /// <summary>The listed names, in catalogue order.</summary>
    public static IReadOnlyList<string> Names { get; } = Entries.Select(e => e.Name).ToArray();

    /// <summary>Adds every listed scenario to a host's registry.</summary>
    public static void Register(ScenarioRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (name, create) in Entries) registry.Register(name, create);
    }
}
