using System.Collections.Concurrent;
using System.Reflection;

namespace Keelstone.Utilities.Utils;

/// <summary>
/// What the framework knows about a class at run time: names, base class, generic definition, interfaces, module,
/// class markers, parameterless creation and the member table. Descriptors are built once per type and shared.
/// </summary>
public sealed class RuntimeTypeDescriptor
{
    private static readonly ConcurrentDictionary<Type, RuntimeTypeDescriptor> Cache = new();
    private readonly Lazy<IReadOnlyList<TypeMember>> _members;

    private RuntimeTypeDescriptor(Type type)
    {
        Type = type;
        _members = new Lazy<IReadOnlyList<TypeMember>>(() => BuildMemberTable(type));
    }

    public static RuntimeTypeDescriptor Of(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        return Cache.GetOrAdd(type, static t => new RuntimeTypeDescriptor(t));
    }

    public static RuntimeTypeDescriptor Of<T>() => Of(typeof(T));

    public Type Type { get; }

    /// <summary>The class name without namespace; keys such as "LD-" + name are built from it.</summary>
    public string ShortName => Type.Name;

    public Type? BaseType => Type.BaseType;

    /// <summary>The generic definition when the class is an instance of a generic class, else none.</summary>
    public Type? GenericDefinition => Type.IsConstructedGenericType ? Type.GetGenericTypeDefinition() : null;

    public IReadOnlyList<Type> Interfaces => Type.GetInterfaces();

    public bool IsAbstract => Type.IsAbstract;

    public bool IsInterface => Type.IsInterface;

    /// <summary>The code library that declares the class.</summary>
    public Assembly Module => Type.Assembly;

    /// <summary>The class marker of kind <typeparamref name="T"/> declared on this class itself, or none.</summary>
    public T? GetClassDescriptor<T>() where T : Attribute => Type.GetCustomAttribute<T>(inherit: false);

    public bool CanCreate => !Type.IsAbstract && !Type.IsInterface && (Type.IsValueType || Type.GetConstructor(Type.EmptyTypes) != null);

    /// <summary>Creates an instance with the parameterless constructor.</summary>
    public object CreateInstance() => Activator.CreateInstance(Type)
        ?? throw new InvalidOperationException($"{Type.FullName} could not be created.");

    /// <summary>
    /// Every instance field the class declares, of any access (property storage included), in declaration order,
    /// followed by the non-private fields of its base classes, nearest base first.
    /// </summary>
    public IReadOnlyList<TypeMember> Members => _members.Value;

    private static IReadOnlyList<TypeMember> BuildMemberTable(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var members = new List<TypeMember>();
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            // Metadata order is declaration order; reflection's own order is not guaranteed.
            foreach (var field in current.GetFields(Declared).OrderBy(f => f.MetadataToken))
            {
                if (current != type && !(field.IsPublic || field.IsFamily || field.IsFamilyOrAssembly || field.IsFamilyAndAssembly)) continue;
                members.Add(new TypeMember(field));
            }
        }
        return members;
    }
}
