/*
 * Holds three lists of scenarios to the same content: the catalogue's names, what it registers,
 * and the list CI runs. A scenario added to one must be added to the others. The CI list is found
 * by walking up from the test binaries.
 */
using Engine.Hosting;

namespace Vornic.Zestrel.Scenarios.Tests;

public sealed class ScenarioCatalogueTests
{
    [Fact]
    public void Every_catalogued_scenario_has_a_name_of_its_own_is_made_by_it_and_is_run_by_ci()
    {
        var registry = new ScenarioRegistry();
        ScenarioCatalogue.Register(registry);
        var names = ScenarioCatalogue.Names.Order(StringComparer.Ordinal).ToArray();
        // The comparison is ordered, so the registry must give its names in ordinal order.
        Assert.Equal(names, registry.Names);
        foreach (var name in names) Assert.True(registry.TryCreate(name, out var scenario) && scenario is not null, name);

        var ci = File.ReadAllLines(CiScenarioList()).Select(l => l.Trim()).Where(l => l.Length > 0).Order(StringComparer.Ordinal);
        // Blank lines are dropped but duplicates are kept, so a name listed twice fails.
        Assert.Equal(names, ci);
    }

    private static string CiScenarioList()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, ".ci", "scenarios");
            if (File.Exists(file)) return file;
        }
        throw new FileNotFoundException("No .ci/scenarios above " + AppContext.BaseDirectory);
    }
}
