/*
 * Checks helpers that work over time by ticking a simulated engine and looking at what their
 * callbacks or labels received. No real time passes, so the outcome depends only on the number of
 * frames run. TickSeconds rounds up to whole frames, which is why the waits go slightly past a
 * boundary and the early count values are checked as ranges.
 */
using Engine.Scene;
using Engine.UI;
using Panekit.Utils;

namespace Panekit.Tests.Utilities;

[Collection("Engine")]
public sealed class TimedUtilsTests : IDisposable
{
    private readonly TestRuntime _engine = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the recorded items and the final one start
    /// empty every time.
    /// </summary>
    private readonly List<string> _cycled = new();
    private string? _final;

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_highlight_changes_at_once_then_every_cycle_and_settles_on_the_final_item_when_the_cooldown_is_used_up()
    {
        IDisposable? timer = null;
        PanekitExtension.GachaItemWithTimer(["a", "b", "c"], ref timer, f => _final = f, _cycled.Add, finalItemIndex: 1);
        // The first highlight comes from the call itself, before any frame has run.
        Assert.Single(_cycled);

        _engine.TickSeconds(0.51);
        Assert.Equal(2, _cycled.Count);
        Assert.Null(_final);

        // 31 frames and then 30 make about 1.02 seconds, just past the second cycle and the end of
        // the cooldown.
        _engine.TickSeconds(0.5);
        Assert.Equal((3, "b"), (_cycled.Count, _final));
        // Two more seconds prove that the timer stopped by itself after settling.
        _engine.TickSeconds(2);
        Assert.Equal(3, _cycled.Count);
        Assert.NotNull(timer);
    }

    [Fact]
    public void A_used_up_cooldown_completes_on_the_first_tick_and_disposing_the_handle_stops_a_cycle_early()
    {
        IDisposable? timer = null;
        PanekitExtension.GachaItemWithTimer(["a"], ref timer, f => _final = f, _cycled.Add, currentCooldownTime: 0f);
        // No frame is ticked before this check, so the completion must happen inside the call.
        Assert.Equal((1, "a"), (_cycled.Count, _final));

        _final = null;
        PanekitExtension.GachaItemWithTimer(["a"], ref timer, f => _final = f, _cycled.Add);
        timer!.Dispose();
        _engine.TickSeconds(3);
        // One highlight from each of the two calls; the disposed timer added none.
        Assert.Equal(2, _cycled.Count);
        Assert.Null(_final);
    }

    [Fact]
    public void A_count_goes_on_from_the_value_last_shown_and_a_key_without_a_label_fails_before_anything_is_remembered()
    {
        var label = new SceneObject("Coins").AddComponent<Label>();
        var labels = new StringToTextDictionary { ["Coin"] = label };

        labels.SetReward(new Dictionary<string, int> { ["Coin"] = 40 }, v => "x" + v);
        _engine.TickSeconds(0.6);
        Assert.Equal("x40", label.Text);

        // "Coin" has a label and "Gem" has none, so this proves the keys are checked before 90 is
        // stored for "Coin".
        Assert.Throws<KeyNotFoundException>(() => labels.SetReward(new Dictionary<string, int> { ["Coin"] = 90, ["Gem"] = 5 }, v => "x" + v));
        labels.SetReward(new Dictionary<string, int> { ["Coin"] = 60 }, v => "x" + v, duration: 1f);
        _engine.TickSeconds(0.02);
        // Two frames into a one-second count from 40 to 60 the label is still near 40; had 90 been
        // remembered, it would start near 90.
        Assert.InRange(int.Parse(label.Text[1..]), 40, 45);
        _engine.TickSeconds(1);
        Assert.Equal("x60", label.Text);

        labels.Reset();
        labels.SetReward(new Dictionary<string, int> { ["Coin"] = 10 }, v => "x" + v, duration: 1f);
        _engine.TickSeconds(0.02);
        // The label still read "x60" before this call, so a value near 0 shows that Reset cleared
        // the remembered count.
        Assert.InRange(int.Parse(label.Text[1..]), 0, 2);
    }
}
