namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>A cell whose text cannot be turned into a value of the member's type.</summary>
public sealed class TypeConversionException(string message) : Exception(message);
