using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Models;

/// <summary>A placement's own interstitial interval in seconds; a negative value means the placement has none.</summary>
public sealed class CustomCappingTime
{
    [JsonConstructor]
    public CustomCappingTime(int iosCapping, int androidCapping)
    {
        IosCapping = iosCapping;
        AndroidCapping = androidCapping;
    }

    public int IosCapping { get; }

    public int AndroidCapping { get; }

    /// <summary>The running platform's capping time (Android).</summary>
    [JsonIgnore]
    public int GetCappingTime => AndroidCapping;
}
