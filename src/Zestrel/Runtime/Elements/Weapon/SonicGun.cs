using Engine.Scene;
using Engine.Tasks;

namespace Vornic.Zestrel.Runtime.Elements.Weapon;

/// <summary>
/// A firearm that fires bursts: one use, when the interval allows, fires <see cref="numberBullet"/> waves
/// <see cref="BurstGap"/> seconds of game time apart. Each wave counts as a shot, so the next burst waits the interval
/// after the last wave, and bursts never overlap. A single shot through the shooting slot fires nothing.
/// </summary>
public class SonicGun : FireArm
{
    /// <summary>Seconds of game time between the waves of a burst.</summary>
    public const float BurstGap = 0.6f;

    public int numberBullet = 3;

    private CancellationTokenSource? _alive;

    /// <summary>A burst is under way.</summary>
    public bool IsBursting { get; private set; }

    public override void interact(SceneObject? parent)
    {
        if (CanShoot) Burst(parent).Forget();
    }

    public override SceneObject? Shoot(SceneObject? parent, Transform? startFirePosition) => null;

    /// <summary>Runs to its end even when the gun is dropped meanwhile; only the gun's removal ends it early.</summary>
    private async Task Burst(SceneObject? parent)
    {
        _alive ??= new CancellationTokenSource();
        var token = _alive.Token;
        IsBursting = true;
        try
        {
            for (var i = 0; i < numberBullet; i++)
            {
                if (IsDestroyed) return;
                base.Shoot(parent is { IsDestroyed: false } ? parent : null, startPosition);
                await GameTask.Delay(BurstGap, DelayClock.Scaled, token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            IsBursting = false;
        }
    }

    protected override void OnDestroy()
    {
        _alive?.Cancel();
        _alive?.Dispose();
        _alive = null;
    }
}
