using Engine.Tasks;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// The timer of the sandbox's self-closing notices. It counts real time, so a notice shown while the game is paused
/// (it has no control to close it) still goes away; each opening starts its own count and only the latest one closes.
/// </summary>
internal sealed class SelfClosingNotice
{
    /// <summary>How long a notice stays.</summary>
    public const double Seconds = 1.0;

    private int _opening;

    /// <summary>Calls <paramref name="close"/> a second of real time from now unless the notice was opened again meanwhile.</summary>
    public void Start(Action close)
    {
        var opening = ++_opening;
        CloseLater(opening, close).Forget();
    }

    private async Task CloseLater(int opening, Action close)
    {
        await GameTask.Delay(Seconds, DelayClock.Unscaled);
        if (opening == _opening) close();
    }
}
