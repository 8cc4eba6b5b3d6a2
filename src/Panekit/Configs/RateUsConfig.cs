/*
 * Plain data; a new instance has an empty screen list, not null.
 */
namespace Panekit.Configs;

/// <summary>The rate-us popup's settings.</summary>
public sealed class RateUsConfig
{
    public bool isCustomScreenTrigger;
    public List<string> screenTriggerIds = new();
    public int SessionToShow = 2;
}
