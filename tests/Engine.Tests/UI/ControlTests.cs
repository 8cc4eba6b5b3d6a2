/*
 * Checks the slider, button and image controls inside a UI fixture that supplies the canvas, the
 * pointer and the runtime. Values are set from code or by simulated clicks, and the outcome is
 * read from listeners, from the log or from the draws a recorder collects when the runtime
 * renders.
 */
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Engine.Tests.UI;

[Collection("Engine")]
public sealed class ControlTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_slider_notifies_every_change_also_from_code_and_clamps()
    {
        var track = UiFixture.Box(_ui.Show, "Slider", 100, 100, 400, 20, typeof(Image));
        var fill = RectTransform.Create("Fill", track);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // Only three of these steps may notify: 4, then 12 clamped to 10, then 7.6 rounded to 8.
        // Repeating 4 changes nothing, and the silent 2 must not appear in the list. The fill then
        // ends at 8 / 10 = 0.8.
        slider.Value = 4;
        slider.Value = 4;
        slider.Value = 12;
        slider.SetValueWithoutNotify(2);
        slider.WholeNumbers = true;
        slider.Value = 7.6f;
        Assert.Equal([4f, 10f, 8f], seen);
        Assert.Equal(0.8f, fill.AnchorMax.X, 4);

        _ui.Click(220, 110); // 0.3 along the track
        Assert.Equal(3f, slider.Value);
    }

    [Fact]
    public void Button_listeners_can_be_removed_and_a_failing_one_does_not_stop_the_rest()
    {
        var button = UiFixture.Box(_ui.Show, "B", 0, 0, 100, 100, typeof(Image), typeof(Button)).SceneObject.GetComponent<Button>()!;
        var calls = new List<string>();
        // Kept in a variable because removal needs the same delegate; a second lambda with the
        // same body would not be equal to it.
        Action a = () => calls.Add("a");
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("c"));
        using var log = new Diagnostics.CapturingLogSink();
        button.Click();
        button.OnClick.RemoveListener(a);
        button.Click();
        button.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal(["a", "c", "c"], calls);
        Assert.True(log.Contains("boom"));
    }

    [Fact]
    public void Images_draw_nine_slices_when_the_sprite_has_borders_and_fill_in_part()
    {
        var texture = global::Engine.Rendering.TextureFactory.Solid("t", 30, 30, Color.White);
        var image = UiFixture.Box(_ui.Show, "I", 0, 0, 200, 100, typeof(Image)).SceneObject.GetComponent<Image>()!;
        image.Sprite = new global::Engine.Rendering.Sprite("s", texture, border: new Vector4(10, 10, 10, 10));
        var recorder = new global::Engine.Rendering.DrawRecorder(1280, 720);
        _ui.Runtime.Rendering.Render(recorder);
        var quads = recorder.Draws.Where(d => d.Key == "t").ToList();
        // Borders of 10 cut the 200 by 100 image into three rows of three: corners of 10 by 10
        // and, at index 4, a centre of 180 by 80.
        Assert.Equal(9, quads.Count);
        Assert.Equal(new Vector2(10, 10), quads[0].Size);
        Assert.Equal(new Vector2(180, 80), quads[4].Size);

        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        image.Alpha = 0.5f;
        _ui.Runtime.Rendering.Render(recorder);
        // Filled draws one quad, a quarter of 200 wide. Finding just one also needs the recorder
        // to hold the latest render only, as the first left nine.
        var filled = Assert.Single(recorder.Draws, d => d.Key == "t");
        Assert.Equal(new Vector2(50, 100), filled.Size);
        Assert.Equal(128, filled.Color.A);
    }
}
