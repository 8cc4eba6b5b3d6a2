namespace Panekit.Blueprints;

/// <summary>One currency: its cap and the icons of its counter and of its flying coins.</summary>
public sealed class PanekitCurrencyRecord
{
    public string Id = string.Empty;
    public string Name = string.Empty;
    public string IconAddressable = string.Empty;

    /// <summary>The balance cap.</summary>
    public int Max;

    /// <summary>The asset key of the flying icon.</summary>
    public string FlyingObject = string.Empty;
}
