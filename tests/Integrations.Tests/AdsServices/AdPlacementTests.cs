/*
 * Checks the registry behind AdPlacement, which hands out one shared object per name, and the
 * name-based equality that lets placements read from JSON match the registered ones.
 */
using Newtonsoft.Json;
using Integrations.Core.AdsServices.Models;

namespace Integrations.Tests.AdsServices;

public sealed class AdPlacementTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void NoNameGivesTheDefaultPlacement(string? name) => Assert.Same(AdPlacement.Default, AdPlacement.PlacementWithName(name));

    [Fact]
    public void NewNameIsRegisteredOnceAndReturnedAgain()
    {
        // The registry is static and outlives a test, so a random name makes sure that the first
        // call really registers something.
        var name = "Placement_" + Guid.NewGuid().ToString("N");
        var first = AdPlacement.PlacementWithName(name);

        Assert.Same(first, AdPlacement.PlacementWithName(name));
        Assert.Contains(first, AdPlacement.GetCustomPlacements());
        // The default placement leads the full list but is absent from the custom one.
        Assert.Equal(AdPlacement.Default, AdPlacement.GetAllPlacements()[0]);
    }

    [Fact]
    public void PredefinedPlacementsAreRegisteredUnderTheirNames()
    {
        Assert.Same(AdPlacement.HomeScreen, AdPlacement.PlacementWithName("Home_Screen"));
        Assert.Same(AdPlacement.Quit, AdPlacement.PlacementWithName("Quit"));
        Assert.DoesNotContain(AdPlacement.Default, AdPlacement.GetCustomPlacements());
    }

    [Fact]
    public void StoredPlacementsEqualRegisteredOnesByNameAndAbsentNameEqualsEmpty()
    {
        var stored = JsonConvert.DeserializeObject<AdPlacement>("{\"mName\":\"Home_Screen\"}")!;
        // Without a stored name the placement must still equal Default, whose name is empty, and
        // share its hash; otherwise dictionary lookups with loaded keys would miss.
        var unnamed = JsonConvert.DeserializeObject<AdPlacement>("{}")!;

        // Loading from JSON goes past the registry and makes a second object, so callers must
        // compare with == and not by reference.
        Assert.NotSame(AdPlacement.HomeScreen, stored);
        Assert.True(stored == AdPlacement.HomeScreen);
        Assert.Equal(AdPlacement.HomeScreen.GetHashCode(), stored.GetHashCode());
        Assert.True(unnamed == AdPlacement.Default);
        Assert.Equal(AdPlacement.Default.GetHashCode(), unnamed.GetHashCode());
        Assert.False(stored == AdPlacement.MainMenu);
        Assert.False(stored == null);
        Assert.True((AdPlacement?)null == null);
    }

    [Fact]
    public void PrintableNames()
    {
        Assert.Equal("null", AdPlacement.GetPrintableName(null));
        Assert.Equal("[Default]", AdPlacement.GetPrintableName(AdPlacement.Default));
        Assert.Equal("Level_Start", AdPlacement.GetPrintableName(AdPlacement.LevelStart));
        Assert.Equal("Level_Start", AdPlacement.LevelStart.ToString());
    }
}
