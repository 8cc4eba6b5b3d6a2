using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scene;

/// <summary>Adding a component with this attribute also adds the listed components when missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequireComponentAttribute(params Type[] types) : Attribute
{
    private static readonly ConcurrentDictionary<Type, Type[]> Cache = new();

    public Type[] Types { get; } = types;

    internal static Type[] RequiredBy(Type componentType) =>
        Cache.GetOrAdd(componentType, t => t.GetCustomAttributes<RequireComponentAttribute>(true).SelectMany(a => a.Types).Distinct().ToArray());
}
