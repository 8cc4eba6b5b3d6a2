/*
 * Immutable width and height pair compared by value; JSON stores the private fields, and the
 * constructor refills them by parameter name.
 */
using Newtonsoft.Json;

namespace Integrations.Core.AdsServices.Models;

/// <summary>A banner's size in points.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BannerSize
{
    [JsonProperty] private readonly int width;
    [JsonProperty] private readonly int height;

    [JsonConstructor]
    public BannerSize(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    public int Width => width;

    public int Height => height;

    public override bool Equals(object? obj) => obj is BannerSize other && width == other.width && height == other.height;

    /// <summary>
    /// Hashes the width alone: equal sizes have equal widths, so 320x50 and 320x100 share a hash
    /// and Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => width.GetHashCode();

    public static bool operator ==(BannerSize? left, BannerSize? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(BannerSize? left, BannerSize? right) => !(left == right);
}
