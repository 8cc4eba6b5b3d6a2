using Engine.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Engine.Injection;

/// <summary>
/// Fluent set-up of one binding; every call returns the builder. The binding is registered when
/// <c>Bind</c> is called, so order of bindings is the order of the Bind calls.
/// <code>Container.Bind&lt;IFoo&gt;().To&lt;Foo&gt;().AsSingle().NonLazy();</code>
/// </summary>
public sealed class BindingBuilder<TContract>
{
    internal BindingBuilder(Binding binding) => Binding = binding;

    internal Binding Binding { get; }

    public IReadOnlyList<Type> Contracts => Binding.Contracts;

    // ---- Where instances come from ----

    /// <summary>Instances of <typeparamref name="TConcrete"/> built by the container (constructor and member injection).</summary>
    public BindingBuilder<TContract> To<TConcrete>() => To(typeof(TConcrete));

    public BindingBuilder<TContract> To(Type concrete)
    {
        ArgumentNullException.ThrowIfNull(concrete);
        CheckAssignable(concrete);
        Binding.ConcreteType = concrete;
        return this;
    }

    /// <summary>The default: a new object built by the container.</summary>
    public BindingBuilder<TContract> FromNew()
    {
        Binding.Source = BindingSource.New;
        return this;
    }

    /// <summary>This object, as it is (the container does not inject into it).</summary>
    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        if (instance is null) throw new InjectionException($"FromInstance of '{Describe()}' was given null; use FromMethod for a binding that may answer none.");
        CheckAssignable(instance.GetType());
        Binding.Source = BindingSource.Instance;
        Binding.Instance = instance;
        Binding.ConcreteType = instance.GetType();
        return this;
    }

    /// <summary>The method's result; it may be null and the contract still counts as bound.</summary>
    public BindingBuilder<TContract> FromMethod(Func<TContract?> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        return FromMethodUntyped(_ => method());
    }

    /// <summary>The method's result, given the request (whose Container is the binding's container).</summary>
    public BindingBuilder<TContract> FromMethod(Func<InjectContext, TContract?> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        return FromMethodUntyped(ctx => method(ctx));
    }

    public BindingBuilder<TContract> FromMethodUntyped(Func<InjectContext, object?> method)
    {
        Binding.Source = BindingSource.Method;
        Binding.Method = method ?? throw new ArgumentNullException(nameof(method));
        return this;
    }

    /// <summary>
    /// A JSON settings asset from the packaged content, by path without extension ("GameConfigs/MizzenConfig"),
    /// deserialized into the concrete type with Newtonsoft. "$type" members are honoured only through
    /// <paramref name="binder"/> (else the container's <see cref="DiContainer.SerializationBinder"/>); with neither they are ignored.
    /// </summary>
    public BindingBuilder<TContract> FromResource(string resourcePath, ISerializationBinder? binder = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        var container = Binding.Container;
        Binding.Source = BindingSource.Resource;
        Binding.ResourcePath = resourcePath;
        Binding.ResourceSettings = () => SettingsAssetLoader.CreateSettings(binder ?? container.SerializationBinder);
        return this;
    }

    /// <summary>The same, with serializer settings prepared by <paramref name="configure"/> (binder, converters...).</summary>
    public BindingBuilder<TContract> FromResource(string resourcePath, Action<JsonSerializerSettings> configure)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        ArgumentNullException.ThrowIfNull(configure);
        var container = Binding.Container;
        Binding.Source = BindingSource.Resource;
        Binding.ResourcePath = resourcePath;
        Binding.ResourceSettings = () =>
        {
            var settings = SettingsAssetLoader.CreateSettings(container.SerializationBinder);
            configure(settings);
            return settings;
        };
        return this;
    }

    /// <summary>
    /// The concrete component on a new scene object named after the class (or <paramref name="objectName"/>),
    /// injected before it wakes. Objects of the project container survive scene changes; those of a scene container
    /// belong to its scene.
    /// </summary>
    public BindingBuilder<TContract> FromNewComponentOnNewObject(string? objectName = null)
    {
        Binding.Source = BindingSource.NewComponentOnNewObject;
        Binding.ObjectName = objectName;
        return this;
    }

    /// <summary>The concrete component (or one implementing the contract) of a new object built from the template; the whole tree is injected before it wakes.</summary>
    public BindingBuilder<TContract> FromComponentInNewTemplate(ObjectTemplate template)
    {
        Binding.Source = BindingSource.ComponentInNewTemplate;
        Binding.Template = template ?? throw new ArgumentNullException(nameof(template));
        return this;
    }

    /// <summary>The same, with the template looked up by key in the runtime's template registry when first needed.</summary>
    public BindingBuilder<TContract> FromComponentInNewTemplate(string templateKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(templateKey);
        Binding.Source = BindingSource.ComponentInNewTemplate;
        Binding.TemplateKey = templateKey;
        return this;
    }

    // ---- Scope and laziness ----

    /// <summary>One instance per binding per container, made on first request.</summary>
    public BindingBuilder<TContract> AsCached()
    {
        Binding.Scope = BindingScope.Cached;
        return this;
    }

    /// <summary>The one instance of the concrete class in this container, shared with its other single bindings.</summary>
    public BindingBuilder<TContract> AsSingle()
    {
        Binding.Scope = BindingScope.Single;
        return this;
    }

    public BindingBuilder<TContract> AsTransient()
    {
        Binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Made when the container starts, after every installer has run.</summary>
    public BindingBuilder<TContract> NonLazy()
    {
        Binding.NonLazy = true;
        return this;
    }

    public BindingBuilder<TContract> Lazy()
    {
        Binding.NonLazy = false;
        return this;
    }

    // ---- Conditions, arguments, callbacks ----

    /// <summary>Only answers requests made while building or injecting one of these classes (or classes derived from them).</summary>
    public BindingBuilder<TContract> WhenInjectedInto<TConsumer>() => WhenInjectedInto(typeof(TConsumer));

    public BindingBuilder<TContract> WhenInjectedInto(params Type[] consumers)
    {
        if (consumers.Length == 0) throw new ArgumentException("Name at least one consumer type.", nameof(consumers));
        return When(ctx => ctx.ObjectType != null && consumers.Any(c => c.IsAssignableFrom(ctx.ObjectType)), "WhenInjectedInto " + string.Join(", ", consumers.Select(TypeNames.Pretty)));
    }

    public BindingBuilder<TContract> When(Func<InjectContext, bool> condition) => When(condition, "a When condition");

    private BindingBuilder<TContract> When(Func<InjectContext, bool> condition, string description)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var previous = Binding.Condition;
        Binding.Condition = previous is null ? condition : ctx => previous(ctx) && condition(ctx);
        Binding.ConditionDescription = previous is null ? description : Binding.ConditionDescription + " and " + description;
        return this;
    }

    /// <summary>Extra constructor / member arguments for instances this binding builds; matched by type, each used once.</summary>
    public BindingBuilder<TContract> WithArguments(params object[] arguments)
    {
        Binding.Arguments.AddRange(TypedArgument.FromObjects(arguments));
        return this;
    }

    /// <summary>Called after the binding built and injected an instance; the context's Container is the instantiating container.</summary>
    public BindingBuilder<TContract> OnInstantiated<T>(Action<InjectContext, T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Binding.OnInstantiated.Add((ctx, o) =>
        {
            if (o is T t) callback(ctx, t);
            else if (o is null && default(T) is null) callback(ctx, default!);
            else throw new InjectionException($"OnInstantiated<{TypeNames.Pretty(typeof(T))}> of '{Describe()}' received a {TypeNames.Pretty(o!.GetType())}.");
        });
        return this;
    }

    public BindingBuilder<TContract> OnInstantiated(Action<InjectContext, object?> callback)
    {
        Binding.OnInstantiated.Add(callback ?? throw new ArgumentNullException(nameof(callback)));
        return this;
    }

    /// <summary>Game objects made by this binding get this name.</summary>
    public BindingBuilder<TContract> WithObjectName(string name)
    {
        Binding.ObjectName = name;
        return this;
    }

    private void CheckAssignable(Type concrete)
    {
        foreach (var contract in Binding.Contracts)
        {
            if (!contract.IsAssignableFrom(concrete)) throw new InjectionException($"Cannot bind '{TypeNames.Pretty(contract)}' to '{TypeNames.Pretty(concrete)}': it does not derive from or implement '{TypeNames.Pretty(contract)}'.");
        }
    }

    private string Describe() => string.Join(", ", Binding.Contracts.Select(TypeNames.Pretty));
}

/// <summary>Bindings made together by a bulk helper; each call applies to all of them.</summary>
public sealed class BindingGroup
{
    private readonly List<BindingBuilder<object>> _builders;

    internal BindingGroup(List<BindingBuilder<object>> builders) => _builders = builders;

    public int Count => _builders.Count;

    public BindingGroup AsCached() => Each(b => b.AsCached());

    public BindingGroup AsSingle() => Each(b => b.AsSingle());

    public BindingGroup AsTransient() => Each(b => b.AsTransient());

    public BindingGroup NonLazy() => Each(b => b.NonLazy());

    public BindingGroup Lazy() => Each(b => b.Lazy());

    public BindingGroup WhenInjectedInto<TConsumer>() => Each(b => b.WhenInjectedInto<TConsumer>());

    public BindingGroup WhenInjectedInto(params Type[] consumers) => Each(b => b.WhenInjectedInto(consumers));

    private BindingGroup Each(Action<BindingBuilder<object>> apply)
    {
        foreach (var b in _builders) apply(b);
        return this;
    }
}
