namespace PhysicsPatch;

/// <summary>The assembly is not the engine version the patches were written against.</summary>
public sealed class PatchException(string message) : Exception(message + "; the patches know Aether.Physics2D 2.2.0");
