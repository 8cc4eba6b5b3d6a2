namespace Integrations.ServiceImplementation.AdjustAnalyticTracker;

/// <summary>One attribution event, named by its event token, with text callback parameters.</summary>
public sealed class AdjustEvent
{
    private readonly List<KeyValuePair<string, string>> _callbackParameters = new();

    public AdjustEvent(string eventToken) => EventToken = eventToken;

    public string EventToken { get; }

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => _callbackParameters;

    public void AddCallbackParameter(string key, string value) => _callbackParameters.Add(new(key, value));
}
