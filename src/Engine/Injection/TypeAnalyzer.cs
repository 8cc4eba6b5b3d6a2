/*
 * Turns a class into a reusable plan for building and injecting it, using reflection. Get looks in
 * a shared cache by type and runs Analyze on a miss, which first gathers the [Inject] fields,
 * properties and methods along the base-class chain, then picks a constructor or records why there
 * is none. The result holds ready-made invokers and setters next to the types, names and optional
 * flags needed to resolve their values. Nothing here resolves or creates a service; that is left
 * to whoever reads the InjectTypeInfo.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Injection;

/// <summary>What the container needs to know about a class, found by reflection once per type and cached.</summary>
internal sealed class InjectTypeInfo
{
    public required Type Type { get; init; }

    /// <summary>Why the class cannot be constructed by the container, or none.</summary>
    public string? CannotConstructReason { get; init; }

    /// <summary>
    /// Null exactly when CannotConstructReason is set, because Analyze fills one or the other.
    /// </summary>
    public ConstructorInvoker? Constructor { get; init; }

    /// <summary>
    /// In the order the constructor declares them. Empty both for a parameterless constructor and
    /// for a class that cannot be constructed, so check Constructor to tell the two apart.
    /// </summary>
    public InjectParameter[] ConstructorParameters { get; init; } = [];

    /// <summary>Fields and properties marked [Inject], base classes first.</summary>
    public InjectMember[] Members { get; init; } = [];

    /// <summary>Methods marked [Inject], base classes first.</summary>
    public InjectMethod[] Methods { get; init; } = [];

    public bool HasInjectMembers => Members.Length > 0 || Methods.Length > 0;
}

internal sealed class InjectParameter
{
    public required Type Type { get; init; }
    public required string Name { get; init; }
    public bool Optional { get; init; }
    /// <summary>
    /// Kept apart from DefaultValue because null can itself be the declared default, as in "string?
    /// name = null".
    /// </summary>
    public bool HasDefault { get; init; }
    public object? DefaultValue { get; init; }
}

internal sealed class InjectMember
{
    public required Type Type { get; init; }
    public required string Name { get; init; }
    public required bool IsField { get; init; }
    public bool Optional { get; init; }
    /// <summary>
    /// Takes the target instance first, then the value to store in it.
    /// </summary>
    public required Action<object, object?> Setter { get; init; }
}

internal sealed class InjectMethod
{
    public required string Name { get; init; }
    public required MethodInvoker Invoker { get; init; }
    public required InjectParameter[] Parameters { get; init; }
}

internal static class TypeAnalyzer
{
    /// <summary>
    /// DeclaredOnly goes with the walk over the base chain: private members of a base class are not
    /// returned when reflecting on a derived type, and without the flag inherited public ones would
    /// be listed again at each level.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectTypeInfo> Cache = new();

    /// <summary>
    /// Threads that miss together may both run Analyze, but one result is stored and returned to
    /// both. When Analyze throws, nothing is cached, so the next request for that type throws
    /// again.
    /// </summary>
    public static InjectTypeInfo Get(Type type) => Cache.GetOrAdd(type, Analyze);

    private static InjectTypeInfo Analyze(Type type)
    {
        // Runs before the construction checks, so a component or abstract class still gets its
        // member and method lists while having no constructor.
        var (members, methods) = AnalyzeMembers(type);
        string? reason = null;
        ConstructorInvoker? invoker = null;
        InjectParameter[] parameters = [];
        // The order decides the message: reflection reports interfaces as abstract too, so they
        // are tested first, and an abstract component is reported as abstract.
        if (type.IsInterface) reason = "it is an interface";
        else if (type.IsAbstract) reason = "it is abstract";
        else if (type.ContainsGenericParameters) reason = "it is an open generic type";
        else if (type.IsValueType) reason = "it is a value type";
        else if (typeof(Delegate).IsAssignableFrom(type)) reason = "it is a delegate type";
        else if (typeof(Scene.Component).IsAssignableFrom(type)) reason = "it is a component: use FromNewComponentOnNewObject, InstantiateComponent or a template";
        else
        {
            var ctor = ChooseConstructor(type, out reason);
            if (ctor != null)
            {
                invoker = ConstructorInvoker.Create(ctor);
                parameters = ctor.GetParameters().Select(ToParameter).ToArray();
            }
        }
        return new InjectTypeInfo
        {
            Type = type,
            CannotConstructReason = reason,
            Constructor = invoker,
            ConstructorParameters = parameters,
            Members = members,
            Methods = methods,
        };
    }

    /// <summary>The constructor marked [Inject], else the public one with most parameters (the first declared on a tie).</summary>
    private static ConstructorInfo? ChooseConstructor(Type type, out string? reason)
    {
        reason = null;
        var all = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var marked = all.Where(c => c.IsDefined(typeof(InjectAttribute), false)).ToArray();
        if (marked.Length > 1)
        {
            reason = "more than one constructor is marked [Inject]";
            return null;
        }
        if (marked.Length == 1) return marked[0];
        ConstructorInfo? best = null;
        foreach (var c in all)
        {
            if (!c.IsPublic) continue;
            // Strictly greater keeps the earlier one on a tie. With public (a), public (a, b) and
            // internal (a, b, c), the two-parameter one wins, since a non-public constructor is
            // taken only when marked.
            if (best is null || c.GetParameters().Length > best.GetParameters().Length) best = c;
        }
        if (best is null) reason = "it has no public constructor and none marked [Inject]";
        return best;
    }

    private static InjectParameter ToParameter(ParameterInfo p)
    {
        var attr = p.GetCustomAttribute<InjectAttribute>();
        return new InjectParameter
        {
            Type = p.ParameterType,
            Name = p.Name ?? "?",
            Optional = attr?.Optional ?? false,
            HasDefault = p.HasDefaultValue,
            DefaultValue = p.HasDefaultValue ? NormalizeDefault(p) : null,
        };
    }

    /// <summary>
    /// For "int? x = null" the value is null and the type is a value type, so CreateInstance runs
    /// and again yields null; for a struct parameter with "= default" it yields the zeroed struct.
    /// </summary>
    private static object? NormalizeDefault(ParameterInfo p)
    {
        var value = p.DefaultValue;
        // "= default" of a value type reads as null (or DBNull/Missing for some shapes).
        if ((value is null || value is DBNull || value == Type.Missing) && p.ParameterType.IsValueType) return Activator.CreateInstance(p.ParameterType);
        if (value is DBNull || value == Type.Missing) return null;
        return value;
    }

    private static (InjectMember[], InjectMethod[]) AnalyzeMembers(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Add(t);
        // Collected from derived to base, then turned round so that base class members are
        // injected before those of derived classes.
        chain.Reverse();

        var members = new List<InjectMember>();
        var methods = new List<InjectMethod>();
        var seenMethods = new HashSet<MethodInfo>();
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(Declared))
            {
                var attr = f.GetCustomAttribute<InjectAttribute>();
                if (attr is null) continue;
                if (f.IsInitOnly && f.IsLiteral) continue;
                var field = f;
                members.Add(new InjectMember { Type = f.FieldType, Name = f.Name, IsField = true, Optional = attr.Optional, Setter = (o, v) => field.SetValue(o, v) });
            }
            foreach (var p in t.GetProperties(Declared))
            {
                var attr = p.GetCustomAttribute<InjectAttribute>();
                if (attr is null) continue;
                Action<object, object?> setter;
                // SetMethod also finds private and init setters, so the backing field is needed
                // only when there is no setter at all. A computed property has neither and throws.
                if (p.SetMethod != null)
                {
                    var prop = p;
                    setter = (o, v) => prop.SetValue(o, v);
                }
                else
                {
                    // A get-only auto property: write its backing field.
                    var backing = t.GetField($"<{p.Name}>k__BackingField", Declared)
                        ?? throw new InjectionException($"Property '{p.Name}' of '{TypeNames.Pretty(t)}' is marked [Inject] but has no setter.");
                    setter = (o, v) => backing.SetValue(o, v);
                }
                members.Add(new InjectMember { Type = p.PropertyType, Name = p.Name, IsField = false, Optional = attr.Optional, Setter = setter });
            }
            foreach (var m in t.GetMethods(Declared))
            {
                if (!m.IsDefined(typeof(InjectAttribute), false)) continue;
                if (m.IsGenericMethodDefinition) throw new InjectionException($"Injection method '{m.Name}' of '{TypeNames.Pretty(t)}' cannot be generic.");
                // An override of an injection method that a base class already lists runs once, virtually.
                if (!seenMethods.Add(m.GetBaseDefinition())) continue;
                methods.Add(new InjectMethod { Name = m.Name, Invoker = MethodInvoker.Create(m), Parameters = m.GetParameters().Select(ToParameter).ToArray() });
            }
        }
        return (members.ToArray(), methods.ToArray());
    }
}
