using Engine.Scene;
using Engine.Tweening;
using Engine.UI;

namespace Panekit.Scenes.Utils.Widgets;

/// <summary>
/// A pointer that sweeps back and forth over a row of choices (the layout group's children) and reports the choice
/// under it whenever that changes.
/// </summary>
public class PanekitChoiceSlider : Component
{
    public Slider? slider;
    public HorizontalLayoutGroup? layoutGroup;

    /// <summary>Seconds per sweep.</summary>
    public float speed = 1f;

    public int lastChoiceIndex = -1;
    private Tween? tween;
    private readonly List<float> _widths = new();

    /// <summary>Called with the new choice index after the frame's updates; none calls nothing.</summary>
    public Action<int>? OnChoiceChanged { get; set; }

    public int ChoiceIndex => GetCurrentChoiceIndex();

    protected override void Start()
    {
        if (slider is not { } s) return;
        tween = Tweens.To(() => s.Value, v => s.Value = v, 1f, speed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    public void StartSlider() => tween?.Play();

    public void StopSlider() => tween?.Pause();

    public void RestartSlider() => tween?.Restart(includeDelay: true);

    /// <summary>The index among the counted children (those the layout does not ignore) under the pointer; -1 when none.</summary>
    public int GetCurrentChoiceIndex()
    {
        if (layoutGroup is not { } group || slider is not { } s) return -1;
        var spacing = group.Spacing;
        // Read every frame from LateUpdate: one list for the component's life.
        var widths = _widths;
        widths.Clear();
        var total = 0d;
        foreach (var child in group.Transform.Children)
        {
            if (IgnoresLayout(child.SceneObject)) continue;
            var width = child.SceneObject.GetComponent<RectTransform>()?.Width ?? 0f;
            widths.Add(width);
            total += width + (int)spacing;
        }
        var full = (float)total;
        if (widths.Count == 0 || full == 0f) return -1;
        var threshold = (full - spacing) * s.Value;
        var sum = 0f;
        for (var i = 0; i < widths.Count; i++)
        {
            sum += widths[i] + spacing;
            if (sum >= threshold) return i;
        }
        return -1;
    }

    protected override void LateUpdate()
    {
        if (OnChoiceChanged is not { } changed) return;
        var index = GetCurrentChoiceIndex();
        if (index == lastChoiceIndex) return;
        lastChoiceIndex = index;
        changed(index);
    }

    protected override void OnDestroy() => tween?.Kill();

    private static bool IgnoresLayout(SceneObject child) => child.Components.Any(c => c is ILayoutIgnorer { IgnoreLayout: true });
}
