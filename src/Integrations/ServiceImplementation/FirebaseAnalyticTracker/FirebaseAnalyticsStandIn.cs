/*
 * Keeps the current user id and user properties in static state and stamps them on each event as
 * it is logged, so a change affects later lines only. Callers set the user state first and then
 * log; the registered static reset clears it.
 */
using Engine.Runtime;
using Newtonsoft.Json.Linq;
using Integrations.Core.AnalyticServices.Trackers;

namespace Integrations.ServiceImplementation.FirebaseAnalyticTracker;

/// <summary>
/// The offline analytics back end: remembers the user id and user properties it was given and writes every logged
/// event with them as one line of "analytics-firebase.jsonl".
/// </summary>
internal static class FirebaseAnalyticsStandIn
{
    public static readonly StandInOutput Output = new("firebase");

    private static readonly object Gate = new();
    private static readonly Dictionary<string, string> UserPropertyValues = new();
    private static string? _userId;

    static FirebaseAnalyticsStandIn() => EngineRuntime.RegisterStaticReset(Reset);

    public static void SetUserId(string? userId)
    {
        lock (Gate) _userId = userId;
    }

    public static void SetUserProperty(string name, string value)
    {
        lock (Gate) UserPropertyValues[name] = value;
    }

    public static void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters)
    {
        var line = new JObject { ["event"] = name };
        var parameterObject = new JObject();
        // Assigning through the indexer means a repeated parameter name keeps its last value
        // instead of throwing.
        foreach (var parameter in parameters) parameterObject[parameter.Name] = JToken.FromObject(parameter.Value);
        line["parameters"] = parameterObject;
        // The id and the properties are copied under one lock, so no other thread can change
        // either between the two reads. The write follows outside it, on an object only this call
        // holds.
        lock (Gate)
        {
            line["user_id"] = _userId;
            var properties = new JObject();
            foreach (var (key, value) in UserPropertyValues) properties[key] = value;
            line["user_properties"] = properties;
        }
        Output.Write(line);
    }

    private static void Reset()
    {
        lock (Gate)
        {
            UserPropertyValues.Clear();
            _userId = null;
        }
    }
}
