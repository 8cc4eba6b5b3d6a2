namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>The text form of byte-array cells.</summary>
[Flags]
public enum ByteArrayConverterOptions
{
    None = 0,
    Hexadecimal = 1,
    Base64 = 2,
    HexDashes = 4,
    HexInclude0x = 8,
}
