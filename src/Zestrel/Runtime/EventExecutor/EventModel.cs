namespace Vornic.Zestrel.Runtime.EventExecutor;

/// <summary>The base of every editor command's argument record.</summary>
public class EventModel
{
}
