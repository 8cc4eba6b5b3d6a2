namespace Keelstone.Utilities.UserData;

/// <summary>
/// A persisted record: one per record type, stored under "LD-" and its short class name. List every implementation
/// in the <see cref="Utils.DerivedTypeRegistry"/> under this interface.
/// </summary>
public interface ILocalData
{
    /// <summary>Runs once, only on a record created fresh because nothing readable was stored for it.</summary>
    void Init();
}
