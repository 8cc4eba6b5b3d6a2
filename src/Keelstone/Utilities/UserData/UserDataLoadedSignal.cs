namespace Keelstone.Utilities.UserData;

/// <summary>Fired once every record is loaded and attached to its live instance; subscribe to record values after it.</summary>
public sealed class UserDataLoadedSignal
{
}
