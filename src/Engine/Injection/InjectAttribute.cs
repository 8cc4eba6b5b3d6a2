namespace Engine.Injection;

/// <summary>
/// Marks what the container fills: a constructor (chosen over the public one with most parameters), a field or
/// property of any access, or an injection method of any name (Init, Initialize, Construct...). Fields and
/// properties are filled after construction, then methods run, base classes first.
/// </summary>
[AttributeUsage(AttributeTargets.Constructor | AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Parameter)]
public class InjectAttribute : Attribute
{
    /// <summary>When true a missing binding leaves the member at its value (null / default) instead of failing.</summary>
    public bool Optional { get; set; }
}

/// <summary>Shorthand for <c>[Inject(Optional = true)]</c>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class InjectOptionalAttribute : InjectAttribute
{
    public InjectOptionalAttribute() => Optional = true;
}
