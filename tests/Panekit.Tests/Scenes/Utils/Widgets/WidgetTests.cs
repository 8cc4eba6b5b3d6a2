/*
 * Tests the small interface widgets: the on/off and blend switches, the choice slider, the lucky
 * bar and the collider that copies its rectangle's size. Private helpers build the more complex
 * widgets in code and wire up the references they need. Tests then set a value or click, and tick
 * the engine where a tween or a per-frame update has to run. The sprites are shared by the tests
 * and merely compared by reference.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Tests.Scenes.Utils.Widgets;

[Collection("Engine")]
public sealed class WidgetTests : IDisposable
{
    private static readonly Sprite On = Sprite.FromTexture(TextureFactory.Solid("on", 2, 2, Color.White));
    private static readonly Sprite Off = Sprite.FromTexture(TextureFactory.Solid("off", 2, 2, Color.Black));
    private static readonly Sprite BgOn = Sprite.FromTexture(TextureFactory.Solid("bg-on", 2, 2, Color.Green));
    private static readonly Sprite BgOff = Sprite.FromTexture(TextureFactory.Solid("bg-off", 2, 2, Color.Gray));

    private readonly TestRuntime _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_on_off_switch_shows_the_group_of_its_state_and_hides_the_other(bool isOn)
    {
        var root = new SceneObject("Switch");
        var button = root.AddComponent<Button>();
        var onOff = root.AddComponent<PanekitOnOffButton>();
        onOff.onObjects = [new SceneObject("On1"), new SceneObject("On2")];
        onOff.offObjects = [new SceneObject("Off")];

        // The opposite state is set first, so the second call has to turn both groups round and
        // cannot pass on their starting state.
        onOff.SetOnOff(!isOn);
        onOff.SetOnOff(isOn);

        Assert.Equal(isOn, onOff.isOn);
        Assert.All(onOff.onObjects, o => Assert.Equal(isOn, o.ActiveSelf));
        Assert.All(onOff.offObjects, o => Assert.Equal(!isOn, o.ActiveSelf));
        Assert.Same(button, onOff.Button);
    }

    /// <summary>
    /// The opacity is the larger of the value and one minus the value, times 255: 0.75 and 0.25
    /// both give 191.25, stored as 191, and the middle gives 127.5, stored as 128. The sprites
    /// change past the middle, so exactly 0.5 still shows the off pair.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 128, false)]
    [InlineData(0.75f, 191, true)]
    [InlineData(0.25f, 191, false)]
    [InlineData(1f, 255, true)]
    [InlineData(0f, 255, false)]
    public void The_blend_switch_fades_through_the_middle_and_swaps_its_sprites_past_it(float value, byte alpha, bool on)
    {
        var blend = Blend();

        blend.OnValueChanged(value);

        Assert.Equal((alpha, alpha), (blend.handle!.Color.A, blend.slideBackgroundImage!.Color.A));
        // The background started red, so these channels come from the handle's colour. The alpha
        // of 100 that the handle was given is replaced as well.
        Assert.Equal(new Color(10, 20, 30, (int)alpha), blend.slideBackgroundImage.Color);
        Assert.Same(on ? On : Off, blend.handle.Sprite);
        Assert.Same(on ? BgOn : BgOff, blend.slideBackgroundImage.Sprite);
    }

    [Fact]
    public void A_click_slides_the_blend_switch_to_the_other_end_locked_until_it_arrives()
    {
        var blend = Blend();
        // Init places the switch at its end at once, without a slide, so the value is checked
        // before any tick.
        blend.Init(true);
        Assert.Equal((1f, 255, 255), (blend.slider!.Value, blend.handle!.Color.A, blend.slideBackgroundImage!.Color.A));
        Assert.Same(On, blend.handle.Sprite);
        _engine.Tick();

        blend.button!.Click();
        // Comes while the first slide has the button locked and must be ignored. Had it counted,
        // the switch could turn back instead of arriving at 0.
        blend.button.Click();
        _engine.TickSeconds(0.2);
        Assert.False(blend.button.Interactable);
        Assert.InRange(blend.slider.Value, 0.01f, 0.99f);

        _engine.TickSeconds(0.4);
        Assert.Equal(0f, blend.slider.Value);
        Assert.True(blend.button.Interactable);
        Assert.Equal((Off, BgOff), (blend.handle.Sprite, blend.slideBackgroundImage.Sprite));

        // The switch is unlocked again, and since it now rests at 0 this click sends it to 1.
        blend.button.Click();
        _engine.TickSeconds(0.6);
        Assert.Equal(1f, blend.slider.Value);
    }

    /// <summary>
    /// Three equal choices split the slider into thirds, so 0.3 is still the first, 0.5 the second
    /// and 0.75 the third. The very end, 1, belongs to the last choice and does not run on to index
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.75f, 2)]
    [InlineData(1f, 2)]
    public void The_choice_slider_answers_the_counted_child_under_the_pointer(float value, int index)
    {
        var choice = Choices(100f, 100f, 100f);
        var withIgnored = Choices(100f, 100f, 100f);
        var ignored = RectTransform.Create("Decoration", withIgnored.layoutGroup!.SceneObject.GetComponent<RectTransform>());
        ignored.SizeDelta = new Vector2(500f, 10f);
        ignored.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Placed between the first two choices and wider than all three together, so counting it,
        // by width or by position, would change the answers.
        ignored.Transform.SetSiblingIndex(1);

        choice.slider!.Value = withIgnored.slider!.Value = value;

        Assert.Equal((index, index), (choice.ChoiceIndex, withIgnored.ChoiceIndex));
    }

    [Fact]
    public void The_choice_slider_sweeps_back_and_forth_reporting_each_change_once_and_stops_when_asked()
    {
        var choice = Choices(100f, 100f, 100f);
        var seen = new List<int>();
        choice.OnChoiceChanged = seen.Add;

        // The sweep takes about a second each way, so 2.1 seconds go up, come back and start
        // again. The opening 0 is reported too, and the last stretch is still on choice 0, so it
        // adds no call.
        _engine.TickSeconds(2.1);
        Assert.Equal([0, 1, 2, 1, 0], seen);

        choice.StopSlider();
        var stoppedAt = choice.slider!.Value;
        _engine.TickSeconds(0.5);
        Assert.Equal(stoppedAt, choice.slider.Value);
        // The pointer stopped near 0.1. Starting over brings it to about 0.1 again, whereas
        // carrying on would reach about 0.2, beyond the range below.
        choice.RestartSlider();
        _engine.TickSeconds(0.1);
        Assert.InRange(choice.slider.Value, 0f, 0.15f);
    }

    [Fact]
    public void A_choice_slider_whose_children_all_ignore_layout_answers_minus_one_and_never_calls_back()
    {
        // The row has no counted children, since those added below all ignore layout. That leaves
        // no choice to answer, and the callback must stay silent although the slider keeps
        // sweeping.
        var choice = Choices();
        var group = choice.layoutGroup!.SceneObject.GetComponent<RectTransform>();
        for (var i = 0; i < 3; i++) RectTransform.Create("Ignored" + i, group).SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var calls = 0;
        choice.OnChoiceChanged = _ => calls++;

        _engine.TickSeconds(1.5);

        Assert.Equal(-1, choice.ChoiceIndex);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// The eased position sets the pay, rising from 10 at either end to 50 in the middle, and the
    /// result is rounded to steps of 5. Linear at 0.25 is halfway up, 10 + 40 × 0.5 = 30. At 0.3 it
    /// is 10 + 40 × 0.6 = 34, which rounds to 35, and at 0.2 it is 26, which rounds to 25.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutQuart, 0.5f, 50f)]
    [InlineData(Ease.InOutQuart, 0f, 10f)]
    [InlineData(Ease.InOutQuart, 1f, 10f)]
    [InlineData(Ease.Linear, 0.25f, 30f)]
    [InlineData(Ease.Linear, 0.3f, 35f)]
    [InlineData(Ease.Linear, 0.2f, 25f)]
    // Halves go to the even step: 37.5 is 7.5 steps, 32.5 is 6.5.
    [InlineData(Ease.Linear, 0.34375f, 40f)]
    [InlineData(Ease.Linear, 0.28125f, 30f)]
    public void The_lucky_bar_pays_most_in_the_middle_least_at_the_ends_in_whole_steps(Ease ease, float at, float coin)
    {
        var bar = LuckyBar();

        bar.BindData(10f, 50f, 5f, ease);
        // The position is in seconds, and the helper makes a sweep last one second, so it is also
        // the fraction of the way along.
        bar.sliderTweener!.Goto(at);

        Assert.Equal(coin, bar.Coin);
        Assert.Equal(0f, bar.Coin % 5f);
        Assert.Equal("+" + coin, bar.txtCoin!.Text);
    }

    [Fact]
    public void The_lucky_bar_groups_thousands_pauses_resumes_and_a_new_bind_replaces_the_sweep()
    {
        var bar = LuckyBar();
        bar.BindData(1000f, 5000f);
        // The tween is left playing after the jump, so that Pause below has a moving sweep to
        // stop.
        bar.sliderTweener!.Goto(0.5f, andPlay: true);
        Assert.Equal("+5,000", bar.txtCoin!.Text);

        bar.Pause();
        _engine.TickSeconds(0.3);
        Assert.Equal(5000f, bar.Coin);
        bar.Resume();
        _engine.TickSeconds(0.3);
        Assert.NotEqual(5000f, bar.Coin);

        // Keeps hold of the first tween, because the next bind puts a new one in the field. The
        // old one must be dead, or two sweeps would move the same pointer.
        var first = bar.sliderTweener;
        bar.BindData(10f, 50f, 5f);
        Assert.False(first.IsActive);
        bar.Dispose();
        Assert.False(Tweens.IsTweening(bar));
    }

    [Fact]
    public void The_box_collider_takes_its_rectangle_s_size_at_start_and_follows_it_only_when_asked()
    {
        var rect = RectTransform.Create("Hit");
        rect.SizeDelta = new Vector2(120f, 40f);
        var box = rect.SceneObject.AddComponent<BoxCollider2D>();
        var auto = rect.SceneObject.AddComponent<PanekitAutoSizeBoxCollider>();
        _engine.Tick();
        Assert.Equal(new Vector2(120f, 40f), box.Size);

        // The flag is still off, so the box keeps the size it took at the start until the flag is
        // set below.
        rect.SizeDelta = new Vector2(60f, 60f);
        _engine.Tick();
        Assert.Equal(new Vector2(120f, 40f), box.Size);

        auto.autoSizeOnUpdate = true;
        _engine.Tick();
        Assert.Equal(new Vector2(60f, 60f), box.Size);
    }

    private static PanekitBlendButton Blend()
    {
        var root = new SceneObject("Blend");
        // Inactive until the references are filled in, so the component does not wake with its
        // slider, images and sprites missing.
        root.SetActive(false);
        var blend = root.AddComponent<PanekitBlendButton>();
        blend.button = root.AddComponent<Button>();
        blend.slider = RectTransform.Create("Slider", RectTransform.Of(root), typeof(Slider)).SceneObject.GetComponent<Slider>();
        blend.handle = RectTransform.Create("Handle", RectTransform.Of(root), typeof(Image)).SceneObject.GetComponent<Image>();
        blend.slideBackgroundImage = RectTransform.Create("Background", RectTransform.Of(root), typeof(Image)).SceneObject.GetComponent<Image>();
        blend.handle!.Color = new Color(10, 20, 30, 100);
        blend.slideBackgroundImage!.Color = Color.Red;
        (blend.OnSprite, blend.OffSprite, blend.BgOnSprite, blend.BgOffSprite) = (On, Off, BgOn, BgOff);
        root.SetActive(true);
        return blend;
    }

    /// <summary>
    /// Builds one choice for each width given, or an empty row when there are none.
    /// </summary>
    private static PanekitChoiceSlider Choices(params float[] widths)
    {
        var root = new SceneObject("Choice");
        root.SetActive(false);
        var choice = root.AddComponent<PanekitChoiceSlider>();
        choice.slider = RectTransform.Create("Pointer", RectTransform.Of(root), typeof(Slider)).SceneObject.GetComponent<Slider>();
        var row = RectTransform.Create("Row", RectTransform.Of(root));
        row.SizeDelta = new Vector2(1000f, 100f);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (group.Spacing, group.ChildControlWidth, group.ChildForceExpandWidth) = (10f, false, false);
        choice.layoutGroup = group;
        for (var i = 0; i < widths.Length; i++) RectTransform.Create("Choice" + i, row).SizeDelta = new Vector2(widths[i], 50f);
        root.SetActive(true);
        return choice;
    }

    /// <summary>
    /// This object is active from the start, so the pointer and the label are set after the
    /// component is added. They must be in place before a test calls BindData, which starts the
    /// sweep.
    /// </summary>
    private static PanekitLuckyBarView LuckyBar()
    {
        var root = new SceneObject("LuckyBar");
        var bar = root.AddComponent<PanekitLuckyBarView>();
        bar.pointer = RectTransform.Create("Pointer", RectTransform.Of(root), typeof(Slider)).SceneObject.GetComponent<Slider>();
        bar.txtCoin = RectTransform.Create("Coin", RectTransform.Of(root), typeof(Label)).SceneObject.GetComponent<Label>();
        bar.duration = 1f;
        return bar;
    }
}
