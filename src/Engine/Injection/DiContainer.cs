using System.Collections;
using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Loop;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Serialization;

namespace Engine.Injection;

/// <summary>
/// The dependency-injection container. One project container lives for the run; each scene gets a child
/// container (<see cref="CreateSubContainer"/>) that resolves through its parent and is disposed with its scene.
/// <para>
/// Life of a container: installers bind (resolving during installation works), then <see cref="Start"/> makes the
/// eager (NonLazy) bindings and every binding under <see cref="IInitializable"/>, <see cref="ITickable"/>,
/// <see cref="ILateTickable"/>, <see cref="IFixedTickable"/> or <see cref="IDisposable"/> in binding order, runs
/// Initialize once per instance in binding order (a throw is logged and stops the ones after it), and hooks the
/// ticks into the runtime's loop. <see cref="Dispose"/> disposes child containers, unhooks the ticks and disposes
/// the IDisposable bindings in reverse binding order.
/// </para>
/// <para>
/// Resolution: the nearest container with a matching binding answers; there, one binding must match (a
/// conditional one wins over unconditional ones); objects a binding builds get their dependencies from the
/// container that owns the binding. List&lt;T&gt;, IEnumerable&lt;T&gt;, IReadOnlyList&lt;T&gt;, IList&lt;T&gt;,
/// ICollection&lt;T&gt;, IReadOnlyCollection&lt;T&gt; and T[] without a binding of their own answer every binding of T,
/// ancestors' first, each container's in binding order. DiContainer and <see cref="Signals.SignalBus"/> are always bound.
/// </para>
/// Thread-safe: one lock per container tree; objects are built on the calling thread.
/// </summary>
public sealed class DiContainer : IDisposable
{
    private static readonly Type[] LifecycleContracts = [typeof(IInitializable), typeof(ITickable), typeof(ILateTickable), typeof(IFixedTickable), typeof(IDisposable)];

    private readonly object _sync;
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly List<Binding> _bindings = new();
    private readonly Dictionary<Type, SingleSlot> _singles = new();
    private readonly List<DiContainer> _children = new();
    private readonly List<IDisposable> _loopHooks = new();
    private EngineRuntime? _runtime;
    private ISerializationBinder? _serializationBinder;
    private SignalBus? _signalBus;
    private IInitializable[] _initializables = [];
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IFixedTickable[] _fixedTickables = [];
    private IDisposable[] _disposables = [];
    private int _nextOrder;
    private bool _disposing;

    /// <summary>A root container; give it a runtime so that its ticks follow that runtime's loop.</summary>
    public DiContainer(EngineRuntime? runtime = null)
    {
        _sync = new object();
        _runtime = runtime;
    }

    private DiContainer(DiContainer parent)
    {
        Parent = parent;
        _sync = parent._sync;
    }

    public DiContainer? Parent { get; }

    /// <summary>The runtime whose loop drives the ticks and whose content and templates the bindings use; children inherit it.</summary>
    public EngineRuntime? Runtime
    {
        get => _runtime ?? Parent?.Runtime;
        set => _runtime = value;
    }

    /// <summary>The scene whose container this is; new scene objects the container makes go into it.</summary>
    public Scene.Scene? OwnerScene { get; internal set; }

    /// <summary>New scene objects the container makes survive scene changes (the project container).</summary>
    public bool KeepsObjectsAcrossScenes { get; set; }

    /// <summary>The binder that resource bindings use to check "$type"; children inherit it; none turns "$type" off.</summary>
    public ISerializationBinder? SerializationBinder
    {
        get => _serializationBinder ?? Parent?.SerializationBinder;
        set => _serializationBinder = value;
    }

    /// <summary>True once <see cref="Start"/> ran.</summary>
    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The first Initialize failure of <see cref="Start"/>, if any.</summary>
    public Exception? InitializeError { get; private set; }

    /// <summary>This container's own signal bus (chained to the parent's); see <see cref="Signals.SignalBus"/>.</summary>
    public SignalBus SignalBus
    {
        get
        {
            lock (_sync)
            {
                ThrowIfDisposed();
                return _signalBus ??= new SignalBus(Parent?.SignalBus);
            }
        }
    }

    /// <summary>A child container: it resolves through this one and is disposed with it.</summary>
    public DiContainer CreateSubContainer()
    {
        lock (_sync)
        {
            ThrowIfDisposed();
            var child = new DiContainer(this);
            _children.Add(child);
            return child;
        }
    }

    // ================================================================== Binding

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

    // ================================================================== Installers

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

    // ================================================================== Resolving

    /// <summary>The one instance that answers <typeparamref name="TContract"/>; fails naming the contract when none or several do.</summary>
    public TContract Resolve<TContract>() => (TContract)Resolve(typeof(TContract))!;

    public object? Resolve(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        lock (_sync)
        {
            TryResolveCore(new InjectContext(this, contract), out var value);
            return value;
        }
    }

    /// <summary>The instance, or none when nothing is bound (several bindings still fail).</summary>
    public TContract? TryResolve<TContract>() => (TContract?)TryResolve(typeof(TContract));

    public object? TryResolve(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        lock (_sync)
        {
            return TryResolveCore(new InjectContext(this, contract, optional: true), out var value) ? value : null;
        }
    }

    /// <summary>Every instance bound under <typeparamref name="TContract"/>: ancestors' bindings first, each container's in binding order.</summary>
    public List<TContract> ResolveAll<TContract>() => ResolveAll(typeof(TContract)).Cast<TContract>().ToList();

    public IList ResolveAll(Type contract)
    {
        ArgumentNullException.ThrowIfNull(contract);
        lock (_sync)
        {
            ThrowIfDisposed();
            var values = ResolveAllCore(new InjectContext(this, contract));
            return CollectionTypes.BuildList(contract, values);
        }
    }

    internal bool TryResolveCore(InjectContext ctx, out object? value)
    {
        ThrowIfDisposed();
        var contract = ctx.MemberType;
        if (contract == typeof(DiContainer))
        {
            value = ctx.Container;
            return true;
        }
        if (contract == typeof(SignalBus))
        {
            value = ctx.Container.SignalBus;
            return true;
        }
        var binding = FindSingleBinding(ctx);
        if (binding != null)
        {
            value = GetInstance(binding, ctx);
            return true;
        }
        if (CollectionTypes.TryGetElementType(contract, out var element))
        {
            value = CollectionTypes.Build(contract, element, ResolveAllCore(ctx.WithMemberType(element)));
            return true;
        }
        value = null;
        if (ctx.Optional) return false;
        throw MissingBinding(ctx);
    }

    private static Binding? FindSingleBinding(InjectContext ctx)
    {
        for (var c = ctx.Container; c != null; c = c.Parent)
        {
            if (!c._byContract.TryGetValue(ctx.MemberType, out var list)) continue;
            Binding? first = null;
            List<Binding>? several = null;
            foreach (var b in list)
            {
                if (b.Condition != null && !b.Condition(ctx)) continue;
                if (first is null) first = b;
                else (several ??= [first]).Add(b);
            }
            if (first is null) continue;
            if (several is null) return first;
            var conditional = several.Where(b => b.Condition != null).ToList();
            if (conditional.Count == 1) return conditional[0];
            throw AmbiguousBinding(ctx, several);
        }
        return null;
    }

    private static List<object?> ResolveAllCore(InjectContext ctx)
    {
        var chain = new List<DiContainer>();
        for (var c = ctx.Container; c != null; c = c.Parent) chain.Add(c);
        chain.Reverse();
        var values = new List<object?>();
        foreach (var c in chain)
        {
            if (!c._byContract.TryGetValue(ctx.MemberType, out var list)) continue;
            foreach (var b in list.ToArray())
            {
                if (b.Condition != null && !b.Condition(ctx)) continue;
                values.Add(GetInstance(b, ctx));
            }
        }
        return values;
    }

    private static object? GetInstance(Binding b, InjectContext request)
    {
        if (b.Source == BindingSource.Instance) return b.Instance;
        var ctx = request.WithContainer(b.Container);
        var shared = b.Scope == BindingScope.Single && b.Source is BindingSource.New or BindingSource.NewComponentOnNewObject or BindingSource.ComponentInNewTemplate;
        if (b.Scope == BindingScope.Transient) return b.Container.Create(b, ctx, null);
        if (shared)
        {
            var slot = b.Container.SlotFor(b.ConcreteType);
            if (slot.HasValue) return slot.Value;
            if (slot.Creating) throw BuildChain.Circular(b.ConcreteType);
            slot.Creating = true;
            try
            {
                var value = b.Container.Create(b, ctx, v =>
                {
                    slot.Value = v;
                    slot.HasValue = true;
                });
                slot.Value = value;
                slot.HasValue = true;
                return value;
            }
            catch
            {
                slot.Value = null;
                slot.HasValue = false;
                throw;
            }
            finally
            {
                slot.Creating = false;
            }
        }
        if (b.HasCached) return b.Cached;
        if (b.Creating) throw BuildChain.Circular(b.ConcreteType);
        b.Creating = true;
        try
        {
            var value = b.Container.Create(b, ctx, v =>
            {
                b.Cached = v;
                b.HasCached = true;
            });
            b.Cached = value;
            b.HasCached = true;
            return value;
        }
        catch
        {
            b.Cached = null;
            b.HasCached = false;
            throw;
        }
        finally
        {
            b.Creating = false;
        }
    }

    private SingleSlot SlotFor(Type concrete)
    {
        if (!_singles.TryGetValue(concrete, out var slot)) _singles[concrete] = slot = new SingleSlot();
        return slot;
    }

    internal bool SingleCreated(Binding b) => _singles.TryGetValue(b.ConcreteType, out var slot) && slot.HasValue;

    /// <summary>Builds one instance for a binding; <paramref name="publish"/> receives it before member injection (cycles through members then resolve to it).</summary>
    private object? Create(Binding b, InjectContext ctx, Action<object>? publish)
    {
        object? result;
        switch (b.Source)
        {
            case BindingSource.New:
                result = InstantiateCore(b.ConcreteType, b.Arguments, publish);
                break;
            case BindingSource.Method:
                result = b.Method!(ctx);
                if (result != null)
                {
                    foreach (var contract in b.Contracts)
                    {
                        if (!contract.IsInstanceOfType(result)) throw new InjectionException($"The method bound to '{TypeNames.Pretty(contract)}' returned a '{TypeNames.Pretty(result.GetType())}'.");
                    }
                }
                break;
            case BindingSource.Resource:
                result = SettingsAssetLoader.Load(RuntimeOrCurrent().Content, b.ConcreteType, b.ResourcePath!, b.ResourceSettings?.Invoke());
                break;
            case BindingSource.NewComponentOnNewObject:
                result = NewComponentOnNewObject(b.ConcreteType, b.ObjectName, b.Arguments, publish);
                break;
            case BindingSource.ComponentInNewTemplate:
                var template = b.Template ?? RuntimeOrCurrent().Templates.Get(b.TemplateKey!);
                result = ComponentInNewTemplate(template, b.ConcreteType, b.Arguments, publish);
                break;
            default:
                throw new InvalidOperationException(b.Source.ToString());
        }
        foreach (var callback in b.OnInstantiated) callback(ctx, result);
        return result;
    }

    // ================================================================== Instantiating and injecting

    /// <summary>Builds an (unbound) class with injection; extra arguments are matched by type and must all be used.</summary>
    public T Instantiate<T>(params object[] args) => (T)Instantiate(typeof(T), args);

    public object Instantiate(Type type, params object[] args) => Instantiate(type, TypedArgument.FromObjects(args));

    public object Instantiate(Type type, IEnumerable<TypedArgument> args)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_sync)
        {
            ThrowIfDisposed();
            return InstantiateCore(type, args as List<TypedArgument> ?? args.ToList(), null);
        }
    }

    /// <summary>Fills the [Inject] fields and properties of an existing object and runs its [Inject] methods.</summary>
    public void Inject(object target, params object[] args) => Inject(target, TypedArgument.FromObjects(args));

    public void Inject(object target, IEnumerable<TypedArgument> args)
    {
        ArgumentNullException.ThrowIfNull(target);
        lock (_sync)
        {
            ThrowIfDisposed();
            var list = args as List<TypedArgument> ?? args.ToList();
            var info = TypeAnalyzer.Get(target.GetType());
            var used = list.Count == 0 ? null : new bool[list.Count];
            BuildChain.Push(info.Type, blocking: false);
            try
            {
                InjectMembers(target, info, list, used, building: false);
                CheckUnused(info.Type, list, used);
            }
            finally
            {
                BuildChain.Pop();
            }
        }
    }

    /// <summary>Injects every component with [Inject] members on the object and its descendants, inactive ones included.</summary>
    public void InjectSceneObject(SceneObject sceneObject) => InjectSceneObject(sceneObject, null);

    internal void InjectSceneObject(SceneObject sceneObject, Func<Component, bool>? include)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        lock (_sync)
        {
            foreach (var c in sceneObject.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (TypeAnalyzer.Get(c.GetType()).HasInjectMembers && (include is null || include(c))) Inject(c);
            }
        }
    }

    /// <summary>Adds the component to an existing object and injects it (after its Awake when the object is active).</summary>
    public T InstantiateComponent<T>(SceneObject target, params object[] args) where T : Component => (T)InstantiateComponent(typeof(T), target, args);

    public Component InstantiateComponent(Type componentType, SceneObject target, params object[] args)
    {
        ArgumentNullException.ThrowIfNull(target);
        lock (_sync)
        {
            var component = target.AddComponent(componentType);
            Inject(component, args);
            return component;
        }
    }

    /// <summary>The component on a new object (in this container's scene, or kept across scenes by the project container), injected before it wakes.</summary>
    public T InstantiateComponentOnNewObject<T>(string? objectName = null, params object[] args) where T : Component =>
        (T)InstantiateComponentOnNewObject(typeof(T), objectName, args);

    public Component InstantiateComponentOnNewObject(Type componentType, string? objectName = null, params object[] args)
    {
        lock (_sync)
        {
            ThrowIfDisposed();
            return NewComponentOnNewObject(componentType, objectName, TypedArgument.FromObjects(args), null);
        }
    }

    /// <summary>Builds the template (under <paramref name="parent"/>, else in this container's scene) and injects the whole tree before it activates.</summary>
    public SceneObject InstantiateTemplate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        lock (_sync)
        {
            ThrowIfDisposed();
            return BuildTemplate(template, position, rotation, parent, root => InjectSceneObject(root));
        }
    }

    public SceneObject InstantiateTemplate(ObjectTemplate template, Transform? parent = null) => InstantiateTemplate(template, Vector3.Zero, Quaternion.Identity, parent);

    /// <summary>As <see cref="InstantiateTemplate(ObjectTemplate, Transform?)"/>, answering the first <typeparamref name="T"/> of the new tree.</summary>
    public T InstantiateTemplateForComponent<T>(ObjectTemplate template, Transform? parent = null) where T : class
    {
        var root = InstantiateTemplate(template, parent);
        return root.GetComponentsInChildren<T>(includeInactive: true).FirstOrDefault()
            ?? throw new InjectionException($"Template '{template.Key}' has no '{TypeNames.Pretty(typeof(T))}' component.");
    }

    private object InstantiateCore(Type type, List<TypedArgument> args, Action<object>? publish)
    {
        var info = TypeAnalyzer.Get(type);
        if (info.CannotConstructReason != null) throw new InjectionException($"Cannot instantiate '{TypeNames.Pretty(type)}': {info.CannotConstructReason}.");
        if (BuildChain.IsBlocked(type)) throw BuildChain.Circular(type);
        var used = args.Count == 0 ? null : new bool[args.Count];
        BuildChain.Push(type, blocking: true);
        try
        {
            var parameters = info.ConstructorParameters;
            object obj;
            if (parameters.Length == 0)
            {
                obj = info.Constructor!.Invoke();
            }
            else
            {
                var values = new object?[parameters.Length];
                for (var i = 0; i < parameters.Length; i++) values[i] = ResolveParameter(parameters[i], type, null, InjectMemberKind.ConstructorParameter, args, used);
                obj = info.Constructor!.Invoke(values.AsSpan());
            }
            if (publish != null)
            {
                // A cached instance is reachable from its own members' dependencies from here on.
                BuildChain.Unblock();
                publish(obj);
            }
            InjectMembers(obj, info, args, used, building: true);
            CheckUnused(type, args, used);
            return obj;
        }
        finally
        {
            BuildChain.Pop();
        }
    }

    private void InjectMembers(object target, InjectTypeInfo info, List<TypedArgument> args, bool[]? used, bool building)
    {
        foreach (var m in info.Members)
        {
            if (TakeArgument(m.Type, args, used, out var arg))
            {
                m.Setter(target, arg);
                continue;
            }
            var ctx = new InjectContext(this, m.Type, info.Type, target, m.Name, m.IsField ? InjectMemberKind.Field : InjectMemberKind.Property, m.Optional, building);
            if (TryResolveCore(ctx, out var value)) m.Setter(target, value);
        }
        foreach (var method in info.Methods)
        {
            var values = new object?[method.Parameters.Length];
            for (var i = 0; i < values.Length; i++) values[i] = ResolveParameter(method.Parameters[i], info.Type, target, InjectMemberKind.MethodParameter, args, used, building);
            method.Invoker.Invoke(target, values.AsSpan());
        }
    }

    private object? ResolveParameter(InjectParameter p, Type objectType, object? instance, InjectMemberKind kind, List<TypedArgument> args, bool[]? used, bool building = true)
    {
        if (TakeArgument(p.Type, args, used, out var arg)) return arg;
        var ctx = new InjectContext(this, p.Type, objectType, instance, p.Name, kind, p.Optional || p.HasDefault, building);
        if (TryResolveCore(ctx, out var value)) return value;
        if (p.HasDefault) return p.DefaultValue;
        return p.Type.IsValueType ? Activator.CreateInstance(p.Type) : null;
    }

    private static bool TakeArgument(Type type, List<TypedArgument> args, bool[]? used, out object? value)
    {
        if (used != null)
        {
            for (var i = 0; i < args.Count; i++)
            {
                if (used[i] || !type.IsAssignableFrom(args[i].Type)) continue;
                used[i] = true;
                value = args[i].Value;
                return true;
            }
        }
        value = null;
        return false;
    }

    private static void CheckUnused(Type type, List<TypedArgument> args, bool[]? used)
    {
        if (used is null) return;
        var unused = args.Where((_, i) => !used[i]).ToList();
        if (unused.Count > 0) throw new InjectionException($"Extra arguments were given to '{TypeNames.Pretty(type)}' that no constructor parameter, [Inject] member or [Inject] method parameter takes: {string.Join(", ", unused.Select(a => TypeNames.Pretty(a.Type)))}.");
    }

    // ================================================================== Scene objects

    private Component NewComponentOnNewObject(Type componentType, string? objectName, List<TypedArgument> args, Action<object>? publish)
    {
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract) throw new InjectionException($"Cannot put '{TypeNames.Pretty(componentType)}' on a new scene object: it is not a concrete component class.");
        var obj = NewSceneObject(objectName ?? componentType.Name);
        try
        {
            var component = obj.AddComponent(componentType);
            publish?.Invoke(component);
            Inject(component, args);
            obj.SetActive(true);
            return component;
        }
        catch
        {
            SceneObject.DestroyImmediate(obj);
            throw;
        }
    }

    private Component ComponentInNewTemplate(ObjectTemplate template, Type componentType, List<TypedArgument> args, Action<object>? publish)
    {
        Component? found = null;
        BuildTemplate(template, Vector3.Zero, Quaternion.Identity, null, root =>
        {
            found = root.GetComponentsInChildren<Component>(includeInactive: true).FirstOrDefault(componentType.IsInstanceOfType)
                ?? throw new InjectionException($"Template '{template.Key}' has no '{TypeNames.Pretty(componentType)}' component.");
            publish?.Invoke(found);
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (ReferenceEquals(c, found)) Inject(c, args);
                else if (TypeAnalyzer.Get(c.GetType()).HasInjectMembers) Inject(c);
            }
        });
        return found!;
    }

    /// <summary>Builds the template under an inactive holder, runs <paramref name="inject"/> on the tree, then releases it (it wakes then).</summary>
    private SceneObject BuildTemplate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent, Action<SceneObject> inject)
    {
        var holder = NewSceneObject("<injection holder>");
        SceneObject? root = null;
        try
        {
            root = template.Instantiate(position, rotation, holder.Transform, worldPosition: true);
            inject(root);
            root.Transform.SetParent(parent, worldPositionStays: true);
            return root;
        }
        catch
        {
            if (root != null) SceneObject.DestroyImmediate(root);
            throw;
        }
        finally
        {
            SceneObject.DestroyImmediate(holder);
        }
    }

    /// <summary>A new inactive root object placed where this container keeps its objects.</summary>
    private SceneObject NewSceneObject(string name)
    {
        var obj = new SceneObject(name, RuntimeOrCurrent());
        obj.SetActive(false);
        for (var c = this; c != null; c = c.Parent)
        {
            if (c.OwnerScene is { } scene)
            {
                SceneObjectPlacement.MoveRoot(obj, scene);
                break;
            }
            if (c.KeepsObjectsAcrossScenes)
            {
                SceneObject.DontDestroyOnLoad(obj);
                break;
            }
        }
        return obj;
    }

    private EngineRuntime RuntimeOrCurrent() => Runtime ?? EngineRuntime.Current;

    // ================================================================== Lifecycle

    /// <summary>
    /// Ends installation: makes the eager bindings and the start-up and tick services in binding order, runs
    /// Initialize once per instance in binding order (a throw is logged, kept in <see cref="InitializeError"/>
    /// and stops the ones after it), then ticks them from the runtime's loop (when the container has a runtime).
    /// Errors building an instance propagate unchanged.
    /// </summary>
    public void Start()
    {
        IInitializable[] initializables;
        lock (_sync)
        {
            ThrowIfDisposed();
            if (IsStarted) throw new InjectionException("The container has already started.");
            IsStarted = true;
            var init = new List<IInitializable>();
            var tick = new List<ITickable>();
            var late = new List<ILateTickable>();
            var fixedTick = new List<IFixedTickable>();
            var disposables = new List<IDisposable>();
            foreach (var b in _bindings.ToArray())
            {
                var lifecycle = b.Contracts.Any(c => Array.IndexOf(LifecycleContracts, c) >= 0);
                if (!b.NonLazy && !lifecycle) continue;
                var instance = GetInstance(b, new InjectContext(this, b.Contracts.Count > 0 ? b.Contracts[0] : b.ConcreteType));
                if (instance is null || !lifecycle) continue;
                foreach (var c in b.Contracts)
                {
                    if (c == typeof(IInitializable)) AddOnce(init, (IInitializable)instance);
                    else if (c == typeof(ITickable)) AddOnce(tick, (ITickable)instance);
                    else if (c == typeof(ILateTickable)) AddOnce(late, (ILateTickable)instance);
                    else if (c == typeof(IFixedTickable)) AddOnce(fixedTick, (IFixedTickable)instance);
                    else if (c == typeof(IDisposable)) AddOnce(disposables, (IDisposable)instance);
                }
            }
            _initializables = init.ToArray();
            _tickables = tick.ToArray();
            _lateTickables = late.ToArray();
            _fixedTickables = fixedTick.ToArray();
            _disposables = disposables.ToArray();
            if (Runtime?.Loop is { } loop)
            {
                if (_tickables.Length > 0) _loopHooks.Add(loop.Hook(LoopPhase.Update, Tick));
                if (_lateTickables.Length > 0) _loopHooks.Add(loop.Hook(LoopPhase.LateUpdate, LateTick));
                if (_fixedTickables.Length > 0) _loopHooks.Add(loop.Hook(LoopPhase.FixedStep, FixedTick));
            }
            initializables = _initializables;
        }

        for (var i = 0; i < initializables.Length; i++)
        {
            try
            {
                initializables[i].Initialize();
            }
            catch (Exception e)
            {
                InitializeError = e;
                var skipped = initializables.Length - i - 1;
                EngineLog.Error($"[Injection] Initialize of '{TypeNames.Pretty(initializables[i].GetType())}' failed: {e.Message}. {skipped} initializable(s) bound after it were not initialized.");
                EngineLog.Exception(e);
                break;
            }
        }
    }

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        foreach (var x in list)
        {
            if (ReferenceEquals(x, item)) return;
        }
        list.Add(item);
    }

    /// <summary>Runs every ITickable's Tick in binding order (the loop calls it in its Update phase); a throw is logged and the rest still tick.</summary>
    public void Tick()
    {
        foreach (var t in _tickables)
        {
            try { t.Tick(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    public void LateTick()
    {
        foreach (var t in _lateTickables)
        {
            try { t.LateTick(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    public void FixedTick()
    {
        foreach (var t in _fixedTickables)
        {
            try { t.FixedTick(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    /// <summary>
    /// Disposes child containers, stops the ticks, then disposes the instances bound under IDisposable in reverse
    /// binding order (only those already made when the container never started) and the signal bus.
    /// </summary>
    public void Dispose()
    {
        IDisposable[] disposables;
        lock (_sync)
        {
            if (IsDisposed || _disposing) return;
            _disposing = true;
        }
        foreach (var child in _children.ToArray()) child.Dispose();
        lock (_sync)
        {
            foreach (var hook in _loopHooks) hook.Dispose();
            _loopHooks.Clear();
            _tickables = [];
            _lateTickables = [];
            _fixedTickables = [];
            if (IsStarted)
            {
                disposables = _disposables;
            }
            else
            {
                var list = new List<IDisposable>();
                foreach (var b in _bindings)
                {
                    if (!b.Contracts.Contains(typeof(IDisposable)) || !b.HasCreatedInstance) continue;
                    var instance = b.Source == BindingSource.Instance ? b.Instance : b.HasCached ? b.Cached : _singles[b.ConcreteType].Value;
                    if (instance is IDisposable d) AddOnce(list, d);
                }
                disposables = list.ToArray();
            }
            _disposables = [];
        }
        for (var i = disposables.Length - 1; i >= 0; i--)
        {
            try { disposables[i].Dispose(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        lock (_sync)
        {
            _signalBus?.Dispose();
            IsDisposed = true;
            Parent?._children.Remove(this);
        }
    }

    private void ThrowIfDisposed()
    {
        if (IsDisposed) throw new ObjectDisposedException(nameof(DiContainer), OwnerScene is { } s ? $"The container of scene '{s.Name}' has been disposed." : "The container has been disposed.");
    }

    // ================================================================== Errors

    private static InjectionException MissingBinding(InjectContext ctx)
    {
        var contract = TypeNames.Pretty(ctx.MemberType);
        var conditional = new List<string>();
        for (var c = ctx.Container; c != null; c = c.Parent)
        {
            if (!c._byContract.TryGetValue(ctx.MemberType, out var list)) continue;
            conditional.AddRange(list.Where(b => b.Condition != null).Select(b => b.ConditionDescription ?? "a condition"));
        }
        var note = conditional.Count == 0 ? "" : $" ({conditional.Count} binding(s) of '{contract}' exist but do not accept this request: {string.Join("; ", conditional.Distinct())})";
        var graph = BuildChain.Describe();
        var tail = graph.Length > 0 ? $" Object graph: {graph}." : "";
        if (ctx.ObjectType is null) return new InjectionException($"Unable to resolve '{contract}': no binding for '{contract}' in the container or its parents{note}.{tail}");
        var verb = ctx.Building ? "Cannot build" : "Cannot inject into";
        return new InjectionException($"{verb} '{TypeNames.Pretty(ctx.ObjectType)}': unable to resolve '{contract}' for {ctx.DescribeConsumer()}: no binding for '{contract}' in the container or its parents{note}.{tail}");
    }

    private static InjectionException AmbiguousBinding(InjectContext ctx, List<Binding> bindings)
    {
        var contract = TypeNames.Pretty(ctx.MemberType);
        return new InjectionException($"Cannot resolve a single '{contract}' for {ctx.DescribeConsumer()}: {bindings.Count} bindings match ({string.Join(", ", bindings.Select(b => TypeNames.Pretty(b.ConcreteType)))}). Ask for List<{contract}> to get them all, or add a condition.");
    }
}

/// <summary>The classes being built on this thread, to report object graphs and catch circular dependencies.</summary>
internal static class BuildChain
{
    [ThreadStatic] private static List<(Type Type, bool Blocking)>? _chain;

    private static List<(Type Type, bool Blocking)> Chain => _chain ??= new();

    public static void Push(Type type, bool blocking) => Chain.Add((type, blocking));

    public static void Pop() => Chain.RemoveAt(Chain.Count - 1);

    /// <summary>The class on top has finished its constructor: it no longer blocks itself.</summary>
    public static void Unblock()
    {
        var c = Chain;
        c[^1] = (c[^1].Type, false);
    }

    public static bool IsBlocked(Type type)
    {
        foreach (var (t, blocking) in Chain)
        {
            if (blocking && t == type) return true;
        }
        return false;
    }

    public static string Describe() => string.Join(" -> ", Chain.Select(e => TypeNames.Pretty(e.Type)));

    public static InjectionException Circular(Type type)
    {
        var c = Chain;
        var start = c.FindIndex(e => e.Type == type);
        var path = (start >= 0 ? c.Skip(start) : c).Select(e => TypeNames.Pretty(e.Type)).Append(TypeNames.Pretty(type));
        return new InjectionException($"Circular dependency: {string.Join(" -> ", path)}. Break the cycle, for example by injecting one side into a field or [Inject] method of a cached binding, or through a factory.");
    }
}

/// <summary>List&lt;T&gt;, IEnumerable&lt;T&gt;, IReadOnlyList&lt;T&gt;, IList&lt;T&gt;, ICollection&lt;T&gt;, IReadOnlyCollection&lt;T&gt; and T[].</summary>
internal static class CollectionTypes
{
    private static readonly ConcurrentDictionary<Type, Type?> Elements = new();

    public static bool TryGetElementType(Type type, out Type element)
    {
        element = Elements.GetOrAdd(type, static t =>
        {
            if (t.IsArray && t.GetArrayRank() == 1) return t.GetElementType();
            if (!t.IsGenericType) return null;
            var def = t.GetGenericTypeDefinition();
            if (def == typeof(List<>) || def == typeof(IEnumerable<>) || def == typeof(IReadOnlyList<>) || def == typeof(IList<>)
                || def == typeof(ICollection<>) || def == typeof(IReadOnlyCollection<>)) return t.GetGenericArguments()[0];
            return null;
        })!;
        return element != null;
    }

    public static IList Build(Type collectionType, Type element, List<object?> values)
    {
        if (collectionType.IsArray)
        {
            var array = Array.CreateInstance(element, values.Count);
            for (var i = 0; i < values.Count; i++) array.SetValue(values[i], i);
            return array;
        }
        return BuildList(element, values);
    }

    private static readonly ConcurrentDictionary<Type, Type> ListTypes = new();

    public static IList BuildList(Type element, List<object?> values)
    {
        var listType = ListTypes.GetOrAdd(element, static e => typeof(List<>).MakeGenericType(e));
        var list = (IList)Activator.CreateInstance(listType, values.Count)!;
        foreach (var v in values) list.Add(v);
        return list;
    }
}
