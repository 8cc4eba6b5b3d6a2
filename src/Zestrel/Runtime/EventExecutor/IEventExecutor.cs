namespace Vornic.Zestrel.Runtime.EventExecutor;

/// <summary>
/// An editor command. The dispatcher finds it by <see cref="EventKey"/>, which is its class name, so every command
/// class needs a distinct name; the "IGEItem" table's <c>Actions</c> column names commands by these keys.
/// </summary>
public interface IEventExecutor
{
    string EventKey { get; }

    /// <summary>Runs the command; a record of another type than the command's own is ignored.</summary>
    void Execute(EventModel? eventModel);
}
