namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>A two-part tuple cell such as "3:4".</summary>
public sealed class PairGenericConverter(char delimiterPair = ':', TypeConverterCache? cache = null) : TupleConverter(2, delimiterPair, cache);
