using Engine.Scene;
using Newtonsoft.Json;

namespace Engine.Injection;

internal enum BindingSource
{
    New,
    Instance,
    Method,
    Resource,
    NewComponentOnNewObject,
    ComponentInNewTemplate,
}

/// <summary>How many instances a binding makes.</summary>
public enum BindingScope
{
    /// <summary>A new instance for every request (the default).</summary>
    Transient,

    /// <summary>One instance per binding per container, made on first request.</summary>
    Cached,

    /// <summary>The one instance of the class in the container, shared by every single binding of that class.</summary>
    Single,
}

/// <summary>One binding: contracts, where instances come from, scope, laziness, condition and callbacks.</summary>
internal sealed class Binding
{
    public Binding(DiContainer container, IReadOnlyList<Type> contracts, Type concrete, int order)
    {
        Container = container;
        Contracts = contracts;
        ConcreteType = concrete;
        Order = order;
    }

    public DiContainer Container { get; }

    public IReadOnlyList<Type> Contracts { get; set; }

    public Type ConcreteType { get; set; }

    public int Order { get; }

    public BindingSource Source { get; set; } = BindingSource.New;

    public BindingScope Scope { get; set; } = BindingScope.Transient;

    public bool NonLazy { get; set; }

    public Func<InjectContext, bool>? Condition { get; set; }

    public string? ConditionDescription { get; set; }

    public object? Instance { get; set; }

    public Func<InjectContext, object?>? Method { get; set; }

    public string? ResourcePath { get; set; }

    public Func<JsonSerializerSettings>? ResourceSettings { get; set; }

    public ObjectTemplate? Template { get; set; }

    public string? TemplateKey { get; set; }

    public string? ObjectName { get; set; }

    public List<TypedArgument> Arguments { get; } = new();

    public List<Action<InjectContext, object?>> OnInstantiated { get; } = new();

    /// <summary>The instance this binding keeps once made; single bindings that build their class use the container's shared slot instead.</summary>
    public InstanceSlot Cache { get; } = new();

    /// <summary>Instances this binding has made so far (cached or single: at most one).</summary>
    public bool HasCreatedInstance => Source == BindingSource.Instance || Cache.HasValue || (Scope == BindingScope.Single && Container.SingleCreated(this));

    public override string ToString() => $"{string.Join(", ", Contracts.Select(TypeNames.Pretty))} -> {TypeNames.Pretty(ConcreteType)} ({Source}, {Scope})";
}
