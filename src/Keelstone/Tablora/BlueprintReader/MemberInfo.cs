using System.Reflection;

namespace Keelstone.Tablora.BlueprintReader;

/// <summary>One data member of a record type or by-column table: its name is also its column name.</summary>
public sealed class MemberInfo
{
    private readonly System.Reflection.MemberInfo _member;
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;

    private MemberInfo(System.Reflection.MemberInfo member, Type memberType, Func<object, object?> get, Action<object, object?> set)
    {
        _member = member;
        MemberType = memberType;
        _get = get;
        _set = set;
    }

    public static MemberInfo Of(FieldInfo field) => new(field, field.FieldType, field.GetValue, field.SetValue);

    public static MemberInfo Of(PropertyInfo property) => new(property, property.PropertyType, property.GetValue, property.SetValue);

    public string MemberName => _member.Name;

    /// <summary>The declared type; it selects the cell converter.</summary>
    public Type MemberType { get; }

    public object? GetValue(object target) => _get(target);

    /// <summary>Writes the member; no value stores the type's empty value (zero, false, none).</summary>
    public void SetValue(object target, object? value)
    {
        if (value is null && MemberType.IsValueType && Nullable.GetUnderlyingType(MemberType) is null) value = Activator.CreateInstance(MemberType);
        _set(target, value);
    }

    /// <summary>Whether this declaration itself carries the marker; markers of overridden declarations do not count.</summary>
    public bool IsDefined(Type markerType) => _member.IsDefined(markerType, inherit: false);

    public override string ToString() => MemberName + " : " + MemberType.Name;
}
