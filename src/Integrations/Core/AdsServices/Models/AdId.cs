namespace Integrations.Core.AdsServices.Models;

/// <summary>
/// A per-platform ad unit id, remote-config key or default. Settings are typed by hand, so the texts are read trimmed,
/// and an absent text reads as the empty text.
/// </summary>
public class AdId : CrossPlatformId
{
    public AdId()
    {
    }

    public AdId(string? iosId, string? androidId) : base(iosId, androidId)
    {
    }

    /// <inheritdoc />
    public override string Id => AndroidId;

    /// <inheritdoc />
    public override string IosId => Clean(base.IosId);

    /// <inheritdoc />
    public override string AndroidId => Clean(base.AndroidId);

    public override bool Equals(object? obj) => base.Equals(obj);

    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => Id;

    private static string Clean(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Trim();
}
