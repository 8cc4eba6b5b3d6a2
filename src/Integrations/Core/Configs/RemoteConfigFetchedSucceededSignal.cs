namespace Integrations.Core.Configs;

/// <summary>Fired once per run, after the server values have been fetched and activated.</summary>
public sealed class RemoteConfigFetchedSucceededSignal
{
}
