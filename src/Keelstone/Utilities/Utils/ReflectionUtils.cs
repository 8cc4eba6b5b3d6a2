namespace Keelstone.Utilities.Utils;

/// <summary>Queries of the <see cref="DerivedTypeRegistry"/> and the member-by-member copy.</summary>
public static class ReflectionUtils
{
    /// <summary>
    /// The registered implementations of <typeparamref name="T"/> in registry order; with
    /// <paramref name="sameAssembly"/> only those declared in <typeparamref name="T"/>'s own module.
    /// </summary>
    public static IReadOnlyList<Type> GetAllDerivedTypes<T>(bool sameAssembly = false) =>
        GetAllDerivedTypes(DerivedTypeRegistry.Shared, typeof(T), sameAssembly);

    /// <summary>The same query over a given registry.</summary>
    public static IReadOnlyList<Type> GetAllDerivedTypes(DerivedTypeRegistry registry, Type baseType, bool sameAssembly = false)
    {
        ArgumentNullException.ThrowIfNull(registry);
        var all = registry.GetImplementations(baseType);
        return sameAssembly ? all.Where(t => t.Assembly == baseType.Assembly).ToArray() : all;
    }

    [Obsolete("Use GetAllDerivedTypes instead")]
    public static IReadOnlyList<Type> GetAllDriveType<T>() => GetAllDerivedTypes<T>(sameAssembly: true);

    /// <summary>
    /// Copies each member of <paramref name="from"/>'s member table into the first member of <paramref name="to"/>
    /// with the same name whose declared type accepts the source's declared type. References are shared, not cloned;
    /// unmatched members on either side are left alone.
    /// </summary>
    public static void CopyTo(object from, object to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        var targets = RuntimeTypeDescriptor.Of(to.GetType()).Members;
        foreach (var source in RuntimeTypeDescriptor.Of(from.GetType()).Members)
        {
            var target = targets.FirstOrDefault(t => t.Name == source.Name && t.DeclaredType.IsAssignableFrom(source.DeclaredType));
            target?.SetValue(to, source.GetValue(from));
        }
    }
}
