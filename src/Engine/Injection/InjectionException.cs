namespace Engine.Injection;

/// <summary>A container error: a missing or ambiguous binding, a class that cannot be built, a circular dependency, a misuse of a binding.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message)
    {
    }

    public InjectionException(string message, Exception inner) : base(message, inner)
    {
    }
}
