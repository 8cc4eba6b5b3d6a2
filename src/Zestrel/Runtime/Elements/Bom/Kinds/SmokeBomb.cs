using Engine.Scene;
using Engine.Tasks;
using Vornic.Zestrel.Runtime.Elements.Weapon;

namespace Vornic.Zestrel.Runtime.Elements.Bom.Kinds;

/// <summary>
/// Smokes once: the first time it is set off it shows <see cref="vfxSmoke"/> for <see cref="delayTime"/> seconds
/// of game time. It never blasts and never completes, so the element stays.
/// </summary>
public class SmokeBomb : Explosion
{
    public SceneObject? vfxSmoke;
    public float delayTime;

    private bool isActive = true;

    public override void OnExplode()
    {
        if (!isActive) return;
        // Spent at once: setting it off again while it smokes starts no second cloud.
        isActive = false;
        Smoke().Forget();
    }

    private async Task Smoke()
    {
        vfxSmoke?.SetActive(true);
        try
        {
            await GameTask.Delay(delayTime, DelayClock.Scaled, this.GetCancellationTokenOnDestroy());
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (vfxSmoke is { IsDestroyed: false } smoke) smoke.SetActive(false);
    }
}
