using Engine.Signals;

namespace Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>Binds <typeparamref name="TContract"/>; without To, the contract is its own concrete class.</summary>
    public BindingBuilder<TContract> Bind<TContract>() => new(AddBinding([typeof(TContract)], typeof(TContract)));

    public BindingBuilder<T1> Bind<T1, T2>() => new(AddBinding([typeof(T1), typeof(T2)], typeof(T1)));

    public BindingBuilder<T1> Bind<T1, T2, T3>() => new(AddBinding([typeof(T1), typeof(T2), typeof(T3)], typeof(T1)));

    /// <summary>Binds one object under exactly these contracts.</summary>
    public BindingBuilder<object> Bind(params Type[] contracts) => Bind((IEnumerable<Type>)contracts);

    public BindingBuilder<object> Bind(IEnumerable<Type> contracts)
    {
        var list = contracts.ToList();
        if (list.Count == 0) throw new ArgumentException("Name at least one contract.", nameof(contracts));
        return new BindingBuilder<object>(AddBinding(list, list[0], checkConcrete: list.Count == 1));
    }

    /// <summary>Binds <typeparamref name="TConcrete"/> under every interface it implements (not under itself).</summary>
    public BindingBuilder<TConcrete> BindInterfacesTo<TConcrete>() => new(AddBinding(typeof(TConcrete).GetInterfaces(), typeof(TConcrete)));

    public BindingBuilder<object> BindInterfacesTo(Type concrete) => new(AddBinding(concrete.GetInterfaces(), concrete));

    /// <summary>Binds <typeparamref name="TConcrete"/> under every interface it implements and under itself.</summary>
    public BindingBuilder<TConcrete> BindInterfacesAndSelfTo<TConcrete>() => new(AddBinding(InterfacesAndSelf(typeof(TConcrete)), typeof(TConcrete)));

    public BindingBuilder<object> BindInterfacesAndSelfTo(Type concrete) => new(AddBinding(InterfacesAndSelf(concrete), concrete));

    /// <summary>Binds this object under <typeparamref name="TContract"/>.</summary>
    public BindingBuilder<TContract> BindInstance<TContract>(TContract instance) => Bind<TContract>().FromInstance(instance);

    /// <summary>Each class of the list under itself only.</summary>
    public BindingGroup BindAllSelf(IEnumerable<Type> types) => BindEach(types, t => [t]);

    /// <summary>Each class of the list under its interfaces and itself (one instance per class shared by its contracts when cached).</summary>
    public BindingGroup BindAllInterfacesAndSelf(IEnumerable<Type> types) => BindEach(types, InterfacesAndSelf);

    /// <summary>Each class of the list under its interfaces.</summary>
    public BindingGroup BindAllInterfaces(IEnumerable<Type> types) => BindEach(types, t => t.GetInterfaces());

    private BindingGroup BindEach(IEnumerable<Type> types, Func<Type, IReadOnlyList<Type>> contracts)
    {
        ArgumentNullException.ThrowIfNull(types);
        var builders = new List<BindingBuilder<object>>();
        foreach (var t in types)
        {
            if (t.IsAbstract || t.IsInterface) throw new InjectionException($"Cannot bind '{TypeNames.Pretty(t)}' in bulk: it is abstract or an interface.");
            builders.Add(new BindingBuilder<object>(AddBinding(contracts(t), t)));
        }
        return new BindingGroup(builders);
    }

    private static Type[] InterfacesAndSelf(Type t) => [.. t.GetInterfaces(), t];

    internal Binding AddBinding(IReadOnlyList<Type> contracts, Type concrete, bool checkConcrete = true)
    {
        lock (_sync)
        {
            ThrowIfDisposed();
            var distinct = contracts.Distinct().ToArray();
            foreach (var c in distinct)
            {
                if (c.ContainsGenericParameters) throw new InjectionException($"Cannot bind the open generic type '{TypeNames.Pretty(c)}'.");
                if (c == typeof(DiContainer)) throw new InjectionException("The container binds itself; DiContainer cannot be bound.");
                if (c == typeof(SignalBus)) throw new InjectionException("Every container has its own SignalBus; it cannot be bound.");
                if (checkConcrete && !c.IsAssignableFrom(concrete)) throw new InjectionException($"Cannot bind '{TypeNames.Pretty(c)}' to '{TypeNames.Pretty(concrete)}': it does not derive from or implement '{TypeNames.Pretty(c)}'.");
            }
            var binding = new Binding(this, distinct, concrete, _nextOrder++);
            _bindings.Add(binding);
            foreach (var c in distinct)
            {
                if (!_byContract.TryGetValue(c, out var list)) _byContract[c] = list = new List<Binding>();
                list.Add(binding);
            }
            return binding;
        }
    }

    /// <summary>Whether this container or a parent answers <typeparamref name="TContract"/> (a binding that answers null counts).</summary>
    public bool HasBinding<TContract>() => HasBinding(typeof(TContract));

    public bool HasBinding(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        if (contract == typeof(DiContainer) || contract == typeof(SignalBus)) return true;
        lock (_sync)
        {
            var ctx = new InjectContext(this, contract);
            for (var c = this; c != null; c = c.Parent)
            {
                if (!c._byContract.TryGetValue(contract, out var list)) continue;
                foreach (var b in list)
                {
                    if (b.Condition is null || b.Condition(ctx)) return true;
                }
            }
            return false;
        }
    }

    /// <summary>
    /// The contracts bound in this container itself (not its parents), each once, in the order first bound. Those
    /// bound only for some consumers (<c>WhenInjectedInto</c>, <c>When</c>) are left out unless asked for: what a
    /// composition answers to anyone, for checking that nothing was lost.
    /// </summary>
    public IReadOnlyList<Type> BoundContracts(bool includeConditional = false)
    {
        lock (_sync)
        {
            var seen = new HashSet<Type>();
            var contracts = new List<Type>();
            foreach (var b in _bindings)
            {
                if (b.Condition != null && !includeConditional) continue;
                foreach (var c in b.Contracts)
                {
                    if (seen.Add(c)) contracts.Add(c);
                }
            }
            return contracts;
        }
    }

    /// <summary>Injects the installer (its Container) and runs its InstallBindings.</summary>
    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        Inject(installer);
        installer.InstallBindings();
    }

    /// <summary>Builds the installer with injection and these extra constructor arguments, then runs it.</summary>
    public TInstaller Install<TInstaller>(params object[] args) where TInstaller : IInstaller => (TInstaller)Install(typeof(TInstaller), args);

    public IInstaller Install(Type installerType, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(installerType);
        if (!typeof(IInstaller).IsAssignableFrom(installerType)) throw new InjectionException($"'{TypeNames.Pretty(installerType)}' is not an installer.");
        var installer = (IInstaller)Instantiate(installerType, args);
        installer.InstallBindings();
        return installer;
    }
}
