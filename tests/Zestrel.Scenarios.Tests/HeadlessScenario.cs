using Engine.Hosting;

namespace Vornic.Zestrel.Scenarios.Tests;

/// <summary>Runs one scenario of the game in a headless host, as `--scenario NAME` does, and closes the host after.</summary>
internal static class HeadlessScenario
{
    /// <summary>Runs <paramref name="scenario"/> until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames.</summary>
    /// <param name="failure">What to show when the end never comes.</param>
    public static void Run(string scenario, Func<bool> done, int maxFrames, Func<string>? failure = null)
    {
        using var host = new HeadlessHost(new ZestrelGame(ScenarioCatalogue.Register), new HostOptions { Scenario = scenario });
        Assert.True(host.Start());
        Assert.True(host.RunUntil(done, maxFrames), failure?.Invoke());
    }
}
