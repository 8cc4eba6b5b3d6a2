namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>What one kind did: the evidence the system observed when it acted, or why it did nothing.</summary>
public sealed record ArsenalResult(bool Acted, string Text)
{
    /// <summary>The kind acted; <paramref name="evidence"/> says what was observed (health before and after, the effect, the body hit).</summary>
    public static ArsenalResult Did(string evidence) => new(true, evidence);

    public static ArsenalResult Nothing(string reason) => new(false, reason);

    /// <summary>The log line of the kind <paramref name="kind"/>.</summary>
    public string Line(string kind) => Acted ? $"{ArsenalScenario.Name}: {kind} acted: {Text}" : $"{ArsenalScenario.Name}: {kind} did nothing: {Text}";
}
