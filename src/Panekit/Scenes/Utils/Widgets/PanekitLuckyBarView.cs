using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;
using Component = Engine.Scene.Component;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>
/// A lucky bar: a pointer sweeps over <see cref="sliderRange"/> and the reward under it is largest in the middle,
/// falling linearly to the smallest at both ends, in steps of the update interval.
/// </summary>
public class PanekitLuckyBarView : Component
{
    public Slider? pointer;
    public Label? txtCoin;

    /// <summary>Seconds per sweep.</summary>
    public float duration = 1f;

    /// <summary>The pointer's start and end values.</summary>
    public Vector2 sliderRange = new(0f, 1f);

    public Tweener<float>? sliderTweener;

    /// <summary>The reward under the pointer at the sweep's last step.</summary>
    public float Coin { get; private set; }

    public void BindData(float minCoin, float maxCoin, float coinUpdateInterval = 1f, Ease ease = Ease.InOutQuart)
    {
        // A second sweep would fight the first over the pointer.
        sliderTweener?.Kill();
        float min = sliderRange.X, max = sliderRange.Y;
        var mid = (min + max) / 2f;
        var range = max - min;
        var value = min;
        sliderTweener = Tweens.To(() => value, v =>
            {
                value = v;
                if (pointer is { } p) p.Value = v;
                var reward = maxCoin + (maxCoin - minCoin) * Math.Abs(v - mid) / (range * -0.5f);
                Coin = MathF.Round(reward / coinUpdateInterval, MidpointRounding.ToEven) * coinUpdateInterval;
                if (txtCoin is { } label) label.Text = string.Format(CultureInfo.InvariantCulture, "+{0:N0}", Coin);
            }, max, duration)
            .SetEase(ease)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);
    }

    public void Pause() => sliderTweener?.Pause();

    public void Resume() => sliderTweener?.Play();

    public void Dispose()
    {
        sliderTweener?.Kill();
        sliderTweener = null;
    }

    protected override void OnDestroy() => Dispose();
}
