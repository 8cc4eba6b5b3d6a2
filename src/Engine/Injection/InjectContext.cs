namespace Engine.Injection;

/// <summary>
/// One request to the container: what is asked for (<see cref="MemberType"/>), by whom (<see cref="ObjectType"/>,
/// none for a direct resolve) and through which member. Conditions such as WhenInjectedInto read it; FromMethod
/// and OnInstantiated callbacks receive one whose <see cref="Container"/> is the container that owns the binding.
/// </summary>
public sealed class InjectContext
{
    internal InjectContext(DiContainer container, Type memberType, Type? objectType = null, object? objectInstance = null,
        string? memberName = null, InjectMemberKind memberKind = InjectMemberKind.Direct, bool optional = false, bool building = true)
    {
        Building = building;
        Container = container;
        MemberType = memberType;
        ObjectType = objectType;
        ObjectInstance = objectInstance;
        MemberName = memberName;
        MemberKind = memberKind;
        Optional = optional;
    }

    /// <summary>The container the request is answered from.</summary>
    public DiContainer Container { get; }

    /// <summary>The contract asked for.</summary>
    public Type MemberType { get; }

    /// <summary>The class being built or injected, or none when the container is asked directly.</summary>
    public Type? ObjectType { get; }

    /// <summary>The object being injected into (none while its constructor arguments are resolved).</summary>
    public object? ObjectInstance { get; }

    public string? MemberName { get; }

    public InjectMemberKind MemberKind { get; }

    public bool Optional { get; }

    /// <summary>True while the container builds the consumer, false when it injects into an object made elsewhere.</summary>
    internal bool Building { get; }

    internal InjectContext WithContainer(DiContainer container) =>
        ReferenceEquals(container, Container) ? this : new InjectContext(container, MemberType, ObjectType, ObjectInstance, MemberName, MemberKind, Optional);

    internal InjectContext WithMemberType(Type memberType) =>
        new(Container, memberType, ObjectType, ObjectInstance, MemberName, MemberKind, Optional, Building);

    /// <summary>"'Consumer' (constructor parameter 'x')" or "a direct resolve".</summary>
    internal string DescribeConsumer()
    {
        if (ObjectType is null) return "a direct resolve from the container";
        var what = MemberKind switch
        {
            InjectMemberKind.ConstructorParameter => $"constructor parameter '{MemberName}'",
            InjectMemberKind.Field => $"field '{MemberName}'",
            InjectMemberKind.Property => $"property '{MemberName}'",
            InjectMemberKind.MethodParameter => $"parameter '{MemberName}' of an [Inject] method",
            _ => "a member",
        };
        return $"'{TypeNames.Pretty(ObjectType)}' ({what})";
    }
}

public enum InjectMemberKind
{
    Direct,
    ConstructorParameter,
    Field,
    Property,
    MethodParameter,
}
