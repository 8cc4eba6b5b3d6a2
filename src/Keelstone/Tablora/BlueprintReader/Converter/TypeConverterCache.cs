using System.Collections;
using System.Collections.ObjectModel;
using System.Globalization;
using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;
using Microsoft.Xna.Framework;

namespace Keelstone.Tablora.BlueprintReader.Converter;

/// <summary>
/// The map from member type to cell converter. Converters for enumerations, optional values, arrays, maps, lists,
/// vectors and tuples are made on first lookup and kept under the exact type; a converter registered for a closed
/// type wins over the general rules. Tables are read on several threads at once, so one lock guards the map.
/// </summary>
public sealed class TypeConverterCache
{
    private readonly object _gate = new();
    private readonly Dictionary<Type, ITypeConverter> _typeConverters = new();

    /// <summary>
    /// Makes the invariant culture the default of every thread (number and date text everywhere uses '.'), then
    /// registers the default converters.
    /// </summary>
    public TypeConverterCache()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CreateDefaultConverters();
    }

    /// <summary>Stores a converter under a type, replacing an earlier one.</summary>
    public void AddConverter(Type type, ITypeConverter typeConverter)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(typeConverter);
        lock (_gate) _typeConverters[type] = typeConverter;
    }

    public void AddConverter<T>(ITypeConverter typeConverter) => AddConverter(typeof(T), typeConverter);

    public void RemoveConverter(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate) _typeConverters.Remove(type);
    }

    public void RemoveConverter<T>() => RemoveConverter(typeof(T));

    public ITypeConverter GetConverter<T>() => GetConverter(typeof(T));

    /// <summary>The converter for a member type, chosen by the first rule that applies.</summary>
    public ITypeConverter GetConverter(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_gate)
        {
            if (_typeConverters.TryGetValue(type, out var own)) return own;

            if (type.IsEnum)
            {
                if (_typeConverters.TryGetValue(typeof(Enum), out var general)) return general;
                return Keep(type, new EnumConverter());
            }

            if (Nullable.GetUnderlyingType(type) is not null) return Keep(type, new NullableConverter(type, this));
            if (type.IsArray) return Keep(type, new ArrayGenericConverter(',', this));

            var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
            if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>))
                return Keep(type, new DictionaryGenericConverter(',', ':', this));
            if (definition == typeof(List<>) || definition == typeof(Collection<>) || definition == typeof(IList<>))
                return Keep(type, new ListGenericConverter(',', this));
            if (type == typeof(Vector2)) return Keep(type, new Vector2Converter('|'));
            if (type == typeof(Vector3)) return Keep(type, new Vector3Converter('|'));
            if (definition == typeof(ICollection<>) || definition == typeof(IEnumerable<>))
                return Keep(type, new ListGenericConverter(',', this));
            if (definition == typeof(ValueTuple<,>) || definition == typeof(Tuple<,>)) return Keep(type, new PairGenericConverter(':', this));
            if (definition == typeof(ValueTuple<,,>) || definition == typeof(Tuple<,,>)) return Keep(type, new Tuple3GenericConverter(':', this));

            // The rules below are not kept: a fresh converter serves each lookup.
            if (definition != null && _typeConverters.TryGetValue(definition, out var byDefinition)) return byDefinition;
            if (typeof(IEnumerable).IsAssignableFrom(type)) return new EnumerableConverter();
            return new DefaultTypeConverter();
        }
    }

    private ITypeConverter Keep(Type type, ITypeConverter converter)
    {
        _typeConverters[type] = converter;
        return converter;
    }

    private void CreateDefaultConverters()
    {
        AddConverter(typeof(bool), new BooleanConverter());
        AddConverter(typeof(byte), new ByteConverter());
        AddConverter(typeof(byte[]), new ByteArrayConverter(ByteArrayConverterOptions.Hexadecimal | ByteArrayConverterOptions.HexInclude0x));
        AddConverter(typeof(char), new CharConverter());
        AddConverter(typeof(DateTime), new DateConverter("o"));
        AddConverter(typeof(DateTimeOffset), new DateTimeOffsetConverter());
        AddConverter(typeof(decimal), new DecimalConverter());
        AddConverter(typeof(double), new DoubleConverter());
        AddConverter(typeof(float), new SingleConverter());
        AddConverter(typeof(Guid), new GuidConverter());
        AddConverter(typeof(short), new Int16Converter());
        AddConverter(typeof(int), new Int32Converter());
        AddConverter(typeof(long), new Int64Converter());
        AddConverter(typeof(sbyte), new SByteConverter());
        AddConverter(typeof(string), new StringConverter());
        AddConverter(typeof(ushort), new UInt16Converter());
        AddConverter(typeof(uint), new UInt32Converter());
        AddConverter(typeof(ulong), new UInt64Converter());
        AddConverter(typeof(Uri), new UriConverter());
        AddConverter(typeof(ReadOnlyCollection<>), new ReadonlyCollectionConverter(this));
    }
}
