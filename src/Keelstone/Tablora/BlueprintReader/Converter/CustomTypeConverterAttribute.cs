namespace Keelstone.Tablora.BlueprintReader.Converter;

/// <summary>Marks a record type that is built from its row by one <see cref="ICustomTypeConverter"/>.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class CustomTypeConverterAttribute : Attribute
{
    /// <param name="converterType">A class implementing <see cref="ICustomTypeConverter"/>.</param>
    /// <param name="arguments">Arguments of its constructor.</param>
    /// <exception cref="ArgumentException">The class does not implement the interface.</exception>
    public CustomTypeConverterAttribute(Type converterType, params object[] arguments)
    {
        ArgumentNullException.ThrowIfNull(converterType);
        if (!typeof(ICustomTypeConverter).IsAssignableFrom(converterType))
            throw new ArgumentException("Type '" + converterType.FullName + "' does not implement ITypeConverter");
        TypeConverter = (ICustomTypeConverter)Activator.CreateInstance(converterType, arguments)!;
    }

    /// <summary>The one converter instance created for this declaration.</summary>
    public ICustomTypeConverter TypeConverter { get; }
}
