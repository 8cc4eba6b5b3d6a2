using Keelstone.Utilities.UserData;

namespace Keelstone.Tablora.APIHandler;

/// <summary>
/// The record of the last table-set archive that was verified and read: stored under "LD-BlueprintInfoData". A fresh
/// record has no values, so it never matches an announced set.
/// </summary>
public sealed class BlueprintInfoData : ILocalData
{
    /// <summary>The announced table-set version; kept, not used.</summary>
    public string? Version;

    /// <summary>The archive's MD5 as 32 upper-case hex digits.</summary>
    public string? Hash;

    /// <summary>Where the archive was downloaded from.</summary>
    public string? Url;

    public void Init()
    {
    }
}
