namespace Integrations.Core.AnalyticServices;

/// <summary>
/// Marks an analytics event record. The record's class name and its public fields and properties are the event's
/// name and parameters; each tracker renders them in its own form (snake_case unless its customization renames them).
/// </summary>
public interface IEvent
{
}
