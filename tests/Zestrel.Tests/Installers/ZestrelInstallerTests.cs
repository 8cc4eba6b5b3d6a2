using Engine.Diagnostics;
using Engine.Hosting;
using Integrations.Core.AnalyticServices;
using Integrations.Core.Configs;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;

namespace Vornic.Zestrel.Tests.Installers;

[Collection("Engine")]
public sealed class ZestrelInstallerTests
{
    [Fact]
    public void The_game_starts_analytics_from_its_packaged_settings_and_sends_the_custom_events_under_their_tokens()
    {
        using var log = new CapturingLogSink();
        var game = new ZestrelGame();
        using var host = new HeadlessHost(game);
        Assert.True(host.Start());
        var container = game.Project!.Container;
        Assert.Equal("zestreldesk1", container.Resolve<AnalyticConfig>().AdjustAppToken);
        Assert.NotNull(container.Resolve<IRemoteConfig>());

        container.Resolve<IAnalyticServices>().Track(new SpawnItem("Spawn_Character", "CharacterHuman"));
        var adjust = Path.Combine(host.DataDirectory, "analytics-adjust.jsonl");
        var firebase = Path.Combine(host.DataDirectory, "analytics-firebase.jsonl");
        bool Holds(string file, params string[] texts) => File.Exists(file) && texts.All(File.ReadAllText(file).Contains);
        Assert.True(host.RunUntil(() => Holds(adjust, "\"qz4tmw\"", "session_started") && Holds(firebase, "spawn_item", "session_started"), 300));

        // The start-up events come first; only the attribution tracker knows the tokens.
        var adjustLines = File.ReadAllLines(adjust);
        Assert.Contains("\"game_launched\"", adjustLines[0]);
        Assert.Contains(adjustLines, l => l.Contains("\"session_started\""));
        Assert.Contains("\"game_launched\"", File.ReadAllLines(firebase)[0]);
        Assert.DoesNotContain("qz4tmw", File.ReadAllText(firebase));
        Assert.DoesNotContain(log.Entries, e => e.Kind >= LogKind.Error);
    }
}
