/*
 * Builds objects and fills in their dependencies. Create picks the way to build from a binding's
 * source, while Instantiate handles classes without a binding; both reach InstantiateCore, which
 * runs the constructor, publishes the object if asked, then injects its members. One bool array
 * travels through these steps to mark which extra arguments are taken, and leftovers are an error.
 * InstantiateCore and Inject keep BuildChain in step with the work for cycle checks and error
 * texts. The public entry points take _sync; the private methods take no lock themselves.
 */
namespace Engine.Injection;

public sealed partial class DiContainer
{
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
                    // One object answers all the contracts of the binding, so it must fit each of
                    // them; a null result skips the check and is a valid answer.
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
                // A template set on the binding wins; the key is looked up only when there is
                // none.
                var template = b.Template ?? RuntimeOrCurrent().Templates.Get(b.TemplateKey!);
                result = ComponentInNewTemplate(template, b.ConcreteType, b.Arguments, publish);
                break;
            default:
                throw new InvalidOperationException(b.Source.ToString());
        }
        // Callbacks see the object after member injection, and may receive null from a bound
        // method. If one throws, GetInstance clears the slot of a cached binding, so the next
        // request builds again.
        foreach (var callback in b.OnInstantiated) callback(ctx, result);
        return result;
    }

    /// <summary>Builds an (unbound) class with injection; extra arguments are matched by type and must all be used.</summary>
    public T Instantiate<T>(params object[] args) => (T)Instantiate(typeof(T), args);

    public object Instantiate(Type type, params object[] args) => Instantiate(type, TypedArgument.FromObjects(args));

    public object Instantiate(Type type, IEnumerable<TypedArgument> args)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (_sync)
        {
            ThrowIfDisposed();
            // Without a publish callback the class stays blocked during member injection too, so a
            // member that leads back to building the same class is reported as circular.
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
            // Null stands for no arguments; TakeArgument and CheckUnused then return at once.
            var used = list.Count == 0 ? null : new bool[list.Count];
            // The object already exists, so its dependencies may build another instance of the
            // same class without that being a cycle.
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

    private object InstantiateCore(Type type, List<TypedArgument> args, Action<object>? publish)
    {
        var info = TypeAnalyzer.Get(type);
        if (info.CannotConstructReason != null) throw new InjectionException($"Cannot instantiate '{TypeNames.Pretty(type)}': {info.CannotConstructReason}.");
        // Must come before the Push below, or the class would find its own entry and always look
        // circular.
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
                // Stores the object in its slot before its members are injected. If A has a field
                // of type B and B's constructor takes A, B receives this A, whose members may not
                // be set yet.
                publish(obj);
            }
            InjectMembers(obj, info, args, used, building: true);
            // Checked last, because fields, properties and [Inject] methods may also take
            // arguments the constructor left.
            CheckUnused(type, args, used);
            return obj;
        }
        finally
        {
            // The chain belongs to the thread and outlives this call; an entry left after a throw
            // would make later builds look circular.
            BuildChain.Pop();
        }
    }

    private void InjectMembers(object target, InjectTypeInfo info, List<TypedArgument> args, bool[]? used, bool building)
    {
        foreach (var m in info.Members)
        {
            // An extra argument beats a binding of the same type.
            if (TakeArgument(m.Type, args, used, out var arg))
            {
                m.Setter(target, arg);
                continue;
            }
            var ctx = new InjectContext(this, m.Type, info.Type, target, m.Name, m.IsField ? InjectMemberKind.Field : InjectMemberKind.Property, m.Optional, building);
            // An optional member with no binding is left untouched, so it keeps the value its
            // initializer or constructor gave it; a required one throws inside TryResolveCore.
            if (TryResolveCore(ctx, out var value)) m.Setter(target, value);
        }
        // Methods run after the fields and properties are handled, so they can read injected
        // members.
        foreach (var method in info.Methods)
        {
            var values = new object?[method.Parameters.Length];
            for (var i = 0; i < values.Length; i++) values[i] = ResolveParameter(method.Parameters[i], info.Type, target, InjectMemberKind.MethodParameter, args, used, building);
            method.Invoker.Invoke(target, values.AsSpan());
        }
    }

    /// <summary>
    /// Tries in order an extra argument, a binding, the declared default, and last the empty value
    /// of the type.
    /// </summary>
    private object? ResolveParameter(InjectParameter p, Type objectType, object? instance, InjectMemberKind kind, List<TypedArgument> args, bool[]? used, bool building = true)
    {
        if (TakeArgument(p.Type, args, used, out var arg)) return arg;
        // A default value makes the request optional, so a missing binding returns false here
        // instead of throwing.
        var ctx = new InjectContext(this, p.Type, objectType, instance, p.Name, kind, p.Optional || p.HasDefault, building);
        if (TryResolveCore(ctx, out var value)) return value;
        if (p.HasDefault) return p.DefaultValue;
        // Only an optional parameter without a default gets here: an int becomes 0, a string null.
        return p.Type.IsValueType ? Activator.CreateInstance(p.Type) : null;
    }

    private static bool TakeArgument(Type type, List<TypedArgument> args, bool[]? used, out object? value)
    {
        if (used != null)
        {
            for (var i = 0; i < args.Count; i++)
            {
                // The first unused argument whose type fits wins, so order matters among equal
                // types: two string arguments "a" and "b" go to the first and second string
                // parameter. An argument of a derived class also fits a base class or interface.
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
}
