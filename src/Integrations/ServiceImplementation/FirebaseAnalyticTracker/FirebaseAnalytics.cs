using Newtonsoft.Json;

namespace Integrations.ServiceImplementation.FirebaseAnalyticTracker;

/// <summary>
/// The only code that calls the analytics back end. Values the back end has no type for travel as their JSON text.
/// </summary>
public static class FirebaseAnalytics
{
    public static void SetUserId(string? userId) => FirebaseAnalyticsStandIn.SetUserId(userId);

    /// <summary>One call per entry, the value as JSON text (a text keeps its quotes).</summary>
    public static void SetUserProperty(Dictionary<string, object> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        foreach (var (key, value) in properties) FirebaseAnalyticsStandIn.SetUserProperty(key, JsonConvert.SerializeObject(value));
    }

    public static void LogEvent(string name) => FirebaseAnalyticsStandIn.LogEvent(name, []);

    /// <summary>One event with one typed parameter per entry, in map order.</summary>
    public static void LogEvent(string name, Dictionary<string, object?> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        FirebaseAnalyticsStandIn.LogEvent(name, parameters.Select(p => ToParameter(p.Key, p.Value)).ToList());
    }

    public static void LogEvent(string name, string parameterName, long value) => LogOne(name, new FirebaseParameter(parameterName, value));

    public static void LogEvent(string name, string parameterName, int value) => LogOne(name, new FirebaseParameter(parameterName, value));

    public static void LogEvent(string name, string parameterName, string value) => LogOne(name, new FirebaseParameter(parameterName, value));

    public static void LogEvent(string name, string parameterName, double value) => LogOne(name, new FirebaseParameter(parameterName, value));

    public static void LogEvent(string name, string parameterName, float value) => LogOne(name, new FirebaseParameter(parameterName, (double)value));

    /// <summary>The single-parameter form for a value of any type, typed as a map entry is.</summary>
    public static void LogEvent(string name, string parameterName, object? value) => LogOne(name, ToParameter(parameterName, value));

    /// <summary>By exact type: integers, floating-point numbers and texts keep their type, anything else is JSON text.</summary>
    public static FirebaseParameter ToParameter(string name, object? value)
    {
        var type = value?.GetType();
        if (type == typeof(long)) return new FirebaseParameter(name, (long)value!);
        if (type == typeof(int)) return new FirebaseParameter(name, (int)value!);
        if (type == typeof(string)) return new FirebaseParameter(name, (string)value!);
        if (type == typeof(double)) return new FirebaseParameter(name, (double)value!);
        if (type == typeof(float)) return new FirebaseParameter(name, (double)(float)value!);
        return new FirebaseParameter(name, JsonConvert.SerializeObject(value));
    }

    private static void LogOne(string name, FirebaseParameter parameter) => FirebaseAnalyticsStandIn.LogEvent(name, [parameter]);
}
