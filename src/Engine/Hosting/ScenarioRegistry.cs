/*
 * Maps scenario names to factories that the game registers in Configure, so that HostSession.Start
 * can create the chosen one or list the known names.
 */
namespace Engine.Hosting;

/// <summary>Named scenarios; later features add theirs.</summary>
public sealed class ScenarioRegistry
{
    private readonly Dictionary<string, Func<IScenario>> _factories = new(StringComparer.Ordinal);

    /// <summary>
    /// Registering a name again replaces its factory.
    /// </summary>
    public void Register(string name, Func<IScenario> factory) => _factories[name] = factory;

    public bool TryCreate(string name, out IScenario scenario)
    {
        if (_factories.TryGetValue(name, out var f))
        {
            scenario = f();
            return true;
        }
        // Callers may use the scenario only when the result is true.
        scenario = null!;
        return false;
    }

    public IEnumerable<string> Names => _factories.Keys.OrderBy(n => n, StringComparer.Ordinal);
}
