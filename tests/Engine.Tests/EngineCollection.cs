namespace Engine.Tests;

/// <summary>Tests that run an engine share one process-wide current runtime, so they run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
