namespace Engine.Injection;

/// <summary>
/// Where one instance is kept once made: a cached binding has its own, and the single bindings of one class share
/// one per container. <see cref="Creating"/> marks a build under way, so that a request reaching it again is a cycle.
/// </summary>
internal sealed class InstanceSlot
{
    public bool HasValue;
    public object? Value;
    public bool Creating;
}
