namespace Panekit.Signals;

/// <summary>The banner was shown (true) or hidden (false).</summary>
public sealed class PanekitOnUpdateBannerStateSignal
{
    public PanekitOnUpdateBannerStateSignal(bool isActive) => IsActive = isActive;

    public bool IsActive { get; }
}
