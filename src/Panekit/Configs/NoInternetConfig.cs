/*
 * Plain data without logic; a new instance has its custom trigger off and a screen list that is
 * empty, not null.
 */
namespace Panekit.Configs;

/// <summary>The connection-error popup's settings.</summary>
public sealed class NoInternetConfig
{
    public bool isCustomScreenTrigger;
    public List<string> screenTriggerIds = new();
    public int SessionToShow = 2;
    public int ContinuesFailToShow = 3;

    /// <summary>Seconds.</summary>
    public float DelayToCheck = 30f;

    /// <summary>Seconds.</summary>
    public float CheckInterval = 1f;
}
