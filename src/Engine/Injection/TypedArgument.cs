namespace Engine.Injection;

/// <summary>
/// An extra argument with its type, so that a null can still be matched to a parameter. Plain objects passed as
/// extra arguments are wrapped with their run-time type.
/// </summary>
public readonly struct TypedArgument
{
    public TypedArgument(Type type, object? value)
    {
        Type = type ?? throw new ArgumentNullException(nameof(type));
        if (value != null && !type.IsInstanceOfType(value)) throw new ArgumentException($"The value is a {TypeNames.Pretty(value.GetType())}, not a {TypeNames.Pretty(type)}.", nameof(value));
        Value = value;
    }

    public Type Type { get; }

    public object? Value { get; }

    public static TypedArgument Of<T>(T value) => new(typeof(T), value);

    public override string ToString() => $"{TypeNames.Pretty(Type)} {Value ?? "null"}";

    internal static List<TypedArgument> FromObjects(IEnumerable<object?>? args)
    {
        var list = new List<TypedArgument>();
        if (args is null) return list;
        foreach (var a in args)
        {
            switch (a)
            {
                case null: throw new InjectionException("A null extra argument has no type to match a parameter with; pass TypedArgument.Of<T>(null) instead.");
                case TypedArgument t: list.Add(t); break;
                default: list.Add(new TypedArgument(a.GetType(), a)); break;
            }
        }
        return list;
    }
}
