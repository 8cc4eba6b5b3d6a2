using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Models;

/// <summary>A text per platform; <see cref="Id"/> is the running platform's. The desktop build runs as Android.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class CrossPlatformId
{
    [JsonProperty] private string? mIosId;
    [JsonProperty] private string? mAndroidId;

    public CrossPlatformId()
    {
    }

    public CrossPlatformId(string? iosId, string? androidId)
    {
        mIosId = iosId;
        mAndroidId = androidId;
    }

    /// <summary>The running platform's text.</summary>
    public virtual string? Id => AndroidId;

    /// <summary>The text on Apple platforms, as stored.</summary>
    public virtual string? IosId => mIosId;

    /// <summary>The text on Android, as stored.</summary>
    public virtual string? AndroidId => mAndroidId;

    public override bool Equals(object? obj) => obj is CrossPlatformId other && string.Equals(Id, other.Id, StringComparison.Ordinal);

    public override int GetHashCode() => Id is null ? 0 : Id.GetHashCode(StringComparison.Ordinal);

    public override string? ToString() => Id;

    public static bool operator ==(CrossPlatformId? left, CrossPlatformId? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(CrossPlatformId? left, CrossPlatformId? right) => !(left == right);
}
