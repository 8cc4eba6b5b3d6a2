using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Loading;

/// <summary>
/// The loading screen's view: a bar from 0 to 1 and an optional label formatted with the shown percentage. The bar
/// never moves back, and each new value replaces the running half-second tween, on unscaled time.
/// </summary>
public class PanekitLoadingScreenView : BaseView
{
    public const float TweenSeconds = 0.5f;

    private string _format = "{0}";
    private Tween? tween;
    private float trueProgress;

    public Slider? LoadingSlider { get; set; }

    public Label? loadingProgressTxt { get; set; }

    /// <summary>The label's format, "{0}" taking the whole percentage; the label follows at once.</summary>
    public string loadingText
    {
        get => _format;
        set
        {
            _format = value ?? "{0}";
            ShowPercent(LoadingSlider?.Value ?? 0f);
        }
    }

    /// <summary>The highest value the bar has been asked for.</summary>
    public float TrueProgress => trueProgress;

    public bool IsTweening => tween is { IsActive: true, IsComplete: false };

    public void SetProgress(float progress)
    {
        if (LoadingSlider is not { } slider || progress <= trueProgress) return;
        tween?.Kill();
        trueProgress = progress;
        tween = Tweens.To(() => slider.Value, v =>
            {
                slider.Value = v;
                ShowPercent(v);
            }, progress, TweenSeconds)
            .SetUpdate(true)
            .SetTarget(slider);
    }

    /// <summary>Fills the bar, then completes when its tween has finished.</summary>
    public async Task CompleteLoading()
    {
        SetProgress(1f);
        while (IsTweening) await tween!.AsTask();
    }

    protected override void OnViewStart()
    {
        LoadingSlider?.SetValueWithoutNotify(0f);
    }

    private void ShowPercent(float value)
    {
        if (loadingProgressTxt is not { } label) return;
        label.Text = string.Format(CultureInfo.InvariantCulture, _format, (int)(value * 100f));
    }
}
