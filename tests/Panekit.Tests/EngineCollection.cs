namespace Panekit.Tests;

/// <summary>Tests that run an engine share one non-parallel collection: the running runtime is process-wide.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
