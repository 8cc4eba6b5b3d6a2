using System.Reflection;

namespace Keelstone.Utilities.Utils;

/// <summary>Class-marker lookup along a class chain and the raw generic base test.</summary>
public static class TypeExtension
{
    /// <summary>
    /// The marker of kind <typeparamref name="T"/> on the instance's class or, when that class declares none, on the
    /// nearest base class that does; none when no class in the chain declares one.
    /// </summary>
    public static T? GetCustomAttribute<T>(this object instance) where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(instance);
        for (var type = instance.GetType(); type != null; type = type.BaseType)
        {
            // Walk by hand so a marker declared with Inherited = false still serves derived classes.
            var marker = type.GetCustomAttribute<T>(inherit: false);
            if (marker != null) return marker;
        }
        return null;
    }

    /// <summary>
    /// Whether <paramref name="toCheck"/> or one of its base classes, each taken as its generic definition, is
    /// <paramref name="baseType"/>. Interfaces are not examined.
    /// </summary>
    public static bool IsSubclassOfRawGeneric(this Type? toCheck, Type baseType)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        for (var current = toCheck; current != null && current != typeof(object); current = current.BaseType)
        {
            var raw = current.IsGenericType ? current.GetGenericTypeDefinition() : current;
            if (raw == baseType) return true;
        }
        return false;
    }
}
