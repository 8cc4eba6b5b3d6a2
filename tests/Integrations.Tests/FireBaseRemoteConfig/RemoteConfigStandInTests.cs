using Integrations.ServiceImplementation.FireBaseRemoteConfig.StandIn;

namespace Integrations.Tests.FireBaseRemoteConfig;

public sealed class RemoteConfigStandInTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// File.WriteAllText does not create folders, so the data folder has to exist before a test
    /// writes into it.
    /// </summary>
    public RemoteConfigStandInTests() => Directory.CreateDirectory(_folder.Data);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Written under its own file name, so it is used only through the path passed to the
    /// constructor. The text goes into the JSON unescaped and must not contain quotes or
    /// backslashes.
    /// </summary>
    private string DefaultServer(string lockedItems)
    {
        var path = Path.Combine(_folder.Path, "default-server.json");
        File.WriteAllText(path, $$"""{ "outcome": "success", "values": { "locked_items": "{{lockedItems}}" } }""");
        return path;
    }

    /// <summary>
    /// Fetches, activates, then reads. The assertion makes sure the fetch brought something to
    /// activate, so the value does not come from an idle call.
    /// </summary>
    private static async Task<string?> FetchedLockedItems(RemoteConfigStandIn standIn)
    {
        await standIn.FetchAsync(TimeSpan.Zero);
        Assert.True(await standIn.ActivateAsync());
        return standIn.GetValue("locked_items");
    }

    [Fact]
    public async Task Without_a_server_file_in_the_data_folder_the_default_server_file_answers()
    {
        var standIn = new RemoteConfigStandIn(_folder.Data, defaultServerPath: DefaultServer("FireArmTesla"));

        Assert.Equal("FireArmTesla", await FetchedLockedItems(standIn));
        Assert.Equal(LastFetchStatus.Success, standIn.Info.LastFetchStatus);
    }

    [Fact]
    public async Task A_server_file_in_the_data_folder_wins_over_the_default()
    {
        // This answer has no outcome entry and still counts as a success.
        File.WriteAllText(Path.Combine(_folder.Data, RemoteConfigStandIn.ServerFileName), """{ "values": { "locked_items": "VehicleTank" } }""");
        var standIn = new RemoteConfigStandIn(_folder.Data, defaultServerPath: DefaultServer("FireArmTesla"));

        Assert.Equal("VehicleTank", await FetchedLockedItems(standIn));
    }

    /// <summary>
    /// Covers both ways to lack a default: false passes no path at all, and true passes a path
    /// where no file exists. Both end in the same exception and status.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task With_no_server_file_at_all_the_fetch_fails(bool missingDefault)
    {
        var standIn = new RemoteConfigStandIn(_folder.Data, defaultServerPath: missingDefault ? Path.Combine(_folder.Path, "none.json") : null);

        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => standIn.FetchAsync(TimeSpan.Zero));
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (standIn.Info.LastFetchStatus, standIn.Info.LastFetchFailureReason));
    }
}
