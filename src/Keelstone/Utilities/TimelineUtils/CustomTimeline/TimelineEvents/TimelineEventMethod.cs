using Engine.Scene;

namespace Keelstone.Utilities.TimelineUtils;

/// <summary>A registered handler method: its name, its one parameter type (none for no argument) and how to call it.</summary>
public sealed class TimelineEventMethod
{
    internal TimelineEventMethod(Type declaringType, string name, Type? parameterType, Action<Component, object?> invoke)
    {
        DeclaringType = declaringType;
        Name = name;
        ParameterType = parameterType;
        Invoker = invoke;
    }

    public Type DeclaringType { get; }

    public string Name { get; }

    /// <summary>The type of the one parameter, or none for a method without arguments.</summary>
    public Type? ParameterType { get; }

    public int ParameterCount => ParameterType is null ? 0 : 1;

    internal Action<Component, object?> Invoker { get; }

    public void Invoke(Component target, object? argument) => Invoker(target, argument);
}
