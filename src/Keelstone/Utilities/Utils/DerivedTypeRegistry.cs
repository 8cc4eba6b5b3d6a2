namespace Keelstone.Utilities.Utils;

/// <summary>
/// The explicit lists of concrete implementations per base type that installers and loaders query. Nothing is found
/// by scanning: a class takes part only when a contribution names it. Lists keep registration order, so every query
/// sees the same order; after <see cref="Seal"/> the registry is constant for the run.
/// </summary>
public sealed class DerivedTypeRegistry
{
    private readonly object _gate = new();
    private readonly Dictionary<Type, List<Type>> _byBase = new();
    private readonly HashSet<Type> _implementations = new();
    private bool _sealed;

    /// <summary>The registry of the running program; the executable fills it before the first container is built.</summary>
    public static DerivedTypeRegistry Shared { get; } = new();

    public bool IsSealed
    {
        get { lock (_gate) return _sealed; }
    }

    /// <summary>
    /// Appends implementations to the list of <paramref name="baseType"/>. Each must be a concrete class (not abstract,
    /// not an interface, not a value type) assignable to the base, and may appear only once in that list.
    /// </summary>
    /// <exception cref="InvalidOperationException">The registry is sealed.</exception>
    /// <exception cref="ArgumentException">An implementation is not concrete, not assignable, or already listed.</exception>
    public DerivedTypeRegistry Register(Type baseType, params Type[] implementations)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        ArgumentNullException.ThrowIfNull(implementations);
        lock (_gate)
        {
            if (_sealed) throw new InvalidOperationException($"The derived type registry is sealed; {baseType.Name} can no longer be extended.");
            _byBase.TryGetValue(baseType, out var list);
            list ??= new List<Type>();
            // Validate everything first, so a bad entry leaves the list as it was.
            var seen = new HashSet<Type>(list);
            foreach (var type in implementations)
            {
                ArgumentNullException.ThrowIfNull(type, nameof(implementations));
                if (type.IsAbstract || type.IsInterface || type.IsValueType || type.ContainsGenericParameters)
                    throw new ArgumentException($"{type.FullName} is not a concrete class and cannot be registered under {baseType.FullName}.", nameof(implementations));
                if (!baseType.IsAssignableFrom(type))
                    throw new ArgumentException($"{type.FullName} does not derive from or implement {baseType.FullName}.", nameof(implementations));
                if (!seen.Add(type))
                    throw new ArgumentException($"{type.FullName} is registered twice under {baseType.FullName}.", nameof(implementations));
            }
            list.AddRange(implementations);
            _byBase[baseType] = list;
            _implementations.UnionWith(implementations);
        }
        return this;
    }

    /// <inheritdoc cref="Register(Type, Type[])"/>
    public DerivedTypeRegistry Register<TBase>(params Type[] implementations) => Register(typeof(TBase), implementations);

    /// <summary>Applies one project's contribution.</summary>
    public DerivedTypeRegistry Add(IDerivedTypeContribution contribution)
    {
        ArgumentNullException.ThrowIfNull(contribution);
        contribution.Contribute(this);
        return this;
    }

    /// <summary>Ends registration; later <see cref="Register(Type, Type[])"/> calls fail.</summary>
    public void Seal()
    {
        lock (_gate) _sealed = true;
    }

    /// <summary>The implementations of a base type in registration order; empty when none are registered.</summary>
    public IReadOnlyList<Type> GetImplementations(Type baseType)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        lock (_gate) return _byBase.TryGetValue(baseType, out var list) ? list.ToArray() : [];
    }

    public IReadOnlyList<Type> GetImplementations<TBase>() => GetImplementations(typeof(TBase));

    /// <summary>Whether the type is listed under any base type; the JSON type binder trusts exactly these.</summary>
    public bool IsRegisteredImplementation(Type type)
    {
        lock (_gate) return _implementations.Contains(type);
    }

    /// <summary>Every listed implementation, each once.</summary>
    public IReadOnlyCollection<Type> AllImplementations()
    {
        lock (_gate) return _implementations.ToArray();
    }
}
