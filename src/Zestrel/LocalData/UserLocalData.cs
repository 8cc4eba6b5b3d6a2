using Keelstone.Utilities.UserData;

namespace Vornic.Zestrel.LocalData;

/// <summary>An empty record, stored like the others; nothing reads it.</summary>
public sealed class UserLocalData : ILocalData
{
    void ILocalData.Init()
    {
    }
}
