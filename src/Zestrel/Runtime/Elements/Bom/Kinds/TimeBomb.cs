using Engine.Tasks;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>Goes off <see cref="delayTime"/> seconds of game time after it is set off; pauses of the time scale do not count.</summary>
public class TimeBomb : Explosion
{
    public float delayTime;

    private bool counting;

    /// <summary>Starts the countdown; setting it off again while it runs changes nothing.</summary>
    public override void OnExplode()
    {
        if (counting) return;
        counting = true;
        CountDown().Forget();
    }

    private async Task CountDown()
    {
        try
        {
            await GameTask.Delay(delayTime, DelayClock.Scaled, this.GetCancellationTokenOnDestroy());
        }
        catch (OperationCanceledException)
        {
            // Deleted before its time: nothing goes off.
            return;
        }
        base.OnExplode();
        OnExplodeComplete?.Invoke();
    }
}
