using System.Reflection;

namespace Keelstone.Utilities.Utils;

/// <summary>One instance data member of a class's member table, with its declared type and accessors.</summary>
public sealed class TypeMember
{
    private readonly FieldInfo _field;

    internal TypeMember(FieldInfo field) => _field = field;

    /// <summary>The field's name; the hidden storage of a property is named as the compiler names it.</summary>
    public string Name => _field.Name;

    public Type DeclaredType => _field.FieldType;

    public Type DeclaringType => _field.DeclaringType!;

    public object? GetValue(object target) => _field.GetValue(target);

    public void SetValue(object target, object? value) => _field.SetValue(target, value);
}
