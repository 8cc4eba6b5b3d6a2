namespace Keelstone.Tablora.BlueprintReader;

/// <summary>Marks a record member that is a record of its own type, read from the same row.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NestedBlueprintAttribute : Attribute;
