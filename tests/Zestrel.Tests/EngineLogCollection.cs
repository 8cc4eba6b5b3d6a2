namespace Vornic.Zestrel.Tests;

/// <summary>Tests that capture the process-wide engine log run alone, so no other test's lines reach their sink.</summary>
[CollectionDefinition("EngineLog", DisableParallelization = true)]
public sealed class EngineLogCollection
{
}
