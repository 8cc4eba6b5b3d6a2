namespace Integrations.ServiceImplementation.FirebaseAnalyticTracker;

/// <summary>One typed event parameter as the back end takes it: an integer, a floating-point number or a text.</summary>
public sealed class FirebaseParameter
{
    public FirebaseParameter(string name, long value) : this(name, (object)value) { }

    public FirebaseParameter(string name, double value) : this(name, (object)value) { }

    public FirebaseParameter(string name, string value) : this(name, (object)value) { }

    private FirebaseParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A long, a double or a string.</summary>
    public object Value { get; }
}
