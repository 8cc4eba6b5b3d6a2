using Engine.Scene;
using Engine.Tasks;
using Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.Home;

/// <summary>
/// A row of stars lit one after another: each pair is a lit and an unlit star at the same place. The lit ones that
/// the rate earns spin and grow in; the rest show unlit.
/// </summary>
public class PanekitStarRateView : Component
{
    public List<SceneObject> StarOnList { get; set; } = new();

    public List<SceneObject> StarOffList { get; set; } = new();

    /// <summary>Seconds each star spins and grows.</summary>
    public float timeAnimStar { get; set; } = 1.5f;

    /// <summary>Seconds, on scaled time, before each star.</summary>
    public float timeDelay { get; set; } = 0.3f;

    /// <summary>Completes right after the last star's tweens have started.</summary>
    public async Task SetStarRate(int rate)
    {
        foreach (var star in StarOnList)
        {
            star.SetActive(false);
            star.Transform.LocalScale = Vector3.Zero;
        }
        foreach (var star in StarOffList) star.SetActive(true);

        for (var i = 0; i < StarOnList.Count; i++)
        {
            await GameTask.Delay(timeDelay);
            if (IsDestroyed) return;
            var star = StarOnList[i];
            star.SetActive(i < rate);
            _ = star.Transform.DoRotate(new Vector3(0, 0, -360), timeAnimStar, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack).SetTarget(this);
            _ = star.Transform.DoScale(1f, timeAnimStar).SetEase(Ease.OutBack).SetTarget(this);
            if (i < StarOffList.Count) StarOffList[i].SetActive(i >= rate);
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
