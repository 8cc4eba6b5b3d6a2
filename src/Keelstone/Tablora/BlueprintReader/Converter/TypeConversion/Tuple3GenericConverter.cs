namespace Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

/// <summary>A three-part tuple cell such as "1:a:2".</summary>
public sealed class Tuple3GenericConverter(char delimiterPair = ':', TypeConverterCache? cache = null) : TupleConverter(3, delimiterPair, cache);
