namespace Keelstone.Tablora.BlueprintReader;

/// <summary>A record member could not be read because its column, or a part of its cell, is missing.</summary>
public sealed class FieldDontExistInBlueprint(string message, Exception? innerException = null) : Exception(message, innerException);
