namespace Keelstone.Tablora.BlueprintReader;

/// <summary>Names the key column of a record type or table class; without it the first plain member is the key.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class CsvHeaderKeyAttribute(string headerKey) : Attribute
{
    public string HeaderKey { get; } = headerKey;
}
