/*
 * Checks the components that size a rect from its content: FollowLayoutElementPreferredSize, which
 * reads a layout group, and TextLayoutElement, which reads a label. The constructor builds a
 * button with a content group inside it, and most tests attach the component through Follow.
 * Layout happens during engine ticks, so a test changes something, runs Frames and only then reads
 * the size. The expected numbers come from the padding, spacing and item sizes set in the
 * constructor, so changing one of those shifts the assertions.
 */
using Engine.UI;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.UIModule.Utilities.Layout;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.UIModule.Utilities;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests do not overlap with the
/// others in "Engine". It also builds a new instance for each test case, so every case starts with
/// its own engine and button.
/// </summary>
[Collection("Engine")]
public sealed class LayoutSelfSizerTests : IDisposable
{
    private readonly RunningEngine _engine = new();
    private readonly RectTransform _button;
    private readonly RectTransform _content;
    private readonly HorizontalLayoutGroup _group;

    // A 100x40 button whose content group is stretched 20 narrower than the button: the group wants 250x60.
    public LayoutSelfSizerTests()
    {
        var root = RectTransform.Create("Root");
        root.SizeDelta = new Vector2(1000, 1000);
        _button = RectTransform.Create("Button", root);
        _button.SizeDelta = new Vector2(100, 40);
        _content = RectTransform.Create("Content", _button, typeof(HorizontalLayoutGroup));
        _content.Stretch();
        // On a stretched rect SizeDelta is added to the parent's size, so the content is always
        // the button's width minus 20. To give the group its 250 the button must therefore become
        // 270, while the height carries no such difference.
        _content.SizeDelta = new Vector2(-20, 0);
        _group = _content.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        // Width: 20 + 100 + 10 + 100 + 20 = 250. Height: 5 + 50 + 5 = 60, where the taller of the
        // two items decides.
        _group.Padding = new RectOffset(20, 20, 5, 5);
        _group.Spacing = 10;
        _group.ChildControlWidth = _group.ChildControlHeight = true;
        _group.ChildForceExpandWidth = _group.ChildForceExpandHeight = false;
        AddItem(100, 50);
        AddItem(100, 30);
    }

    public void Dispose() => _engine.Dispose();

    private void AddItem(float width, float height)
    {
        var item = RectTransform.Create("Item", _content, typeof(LayoutElement)).SceneObject.GetComponent<LayoutElement>()!;
        item.PreferredWidth = width;
        item.PreferredHeight = height;
    }

    /// <summary>
    /// Adds the component to a button that is already active and sets it up afterwards, so the
    /// values count from the next layout pass. A bound left at zero does not limit its axis.
    /// </summary>
    private FollowLayoutElementPreferredSize Follow(bool width, bool height, Vector2 min = default, Vector2 max = default, bool withTarget = true)
    {
        var follow = _button.SceneObject.AddComponent<FollowLayoutElementPreferredSize>();
        follow.MinValue = min;
        follow.MaxValue = max;
        follow.FitWidth = width;
        follow.FitHeight = height;
        if (withTarget)
        {
            follow.Target = _group;
            follow.TargetRectTransform = _content;
        }
        return follow;
    }

    private void Frames(int n = 2)
    {
        for (var i = 0; i < n; i++) _engine.Tick();
    }

    /// <summary>
    /// The bounds apply to the button's 270, not to the group's 250. A maximum of 0 means no upper
    /// limit, and with 300 and 200 the bounds contradict each other and the minimum decides. The
    /// height stays 40 because only the width is fitted.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 270f)]
    [InlineData(0f, 200f, 200f)]
    [InlineData(300f, 0f, 300f)]
    [InlineData(300f, 200f, 300f)]
    public void The_width_follows_the_group_within_its_bounds_and_the_minimum_wins(float min, float max, float expected)
    {
        Follow(width: true, height: false, min: new Vector2(min, 0), max: new Vector2(max, 0));
        Frames();
        Assert.Equal(expected, _button.Width, 3);
        Assert.Equal(40, _button.Height, 3);
    }

    [Fact]
    public void The_height_follows_the_group_and_both_axes_can_be_fitted()
    {
        Follow(width: true, height: true);
        Frames();
        Assert.Equal(new Vector2(270, 60), new Vector2(_button.Width, _button.Height));
        // The content ends at exactly the 250 its group asked for, which shows that the extra 20
        // on the button was needed.
        Assert.Equal(250, _content.Width, 3);
    }

    /// <summary>
    /// The width is compared with the unclamped 270 first, and as it matches, the minimum of 500 is
    /// not applied. The height has no such early exit, so 60 is raised to 500.
    /// </summary>
    [Fact]
    public void A_size_already_right_but_below_the_minimum_stays_horizontally_and_is_raised_vertically()
    {
        _button.SizeDelta = new Vector2(270, 60);
        Follow(width: true, height: true, min: new Vector2(500, 500));
        Frames();
        Assert.Equal(270, _button.Width, 3);
        Assert.Equal(500, _button.Height, 3);
    }

    [Fact]
    public void A_rebuild_of_the_own_rect_reads_the_group_as_it_is_now()
    {
        Follow(width: true, height: false);
        Frames();
        // The third item adds its own 40 and one more spacing of 10, so 270 becomes 320.
        AddItem(40, 10);
        // The mark is put on the button, the rect that carries the component, and not on the group
        // that changed.
        LayoutRebuilder.MarkLayoutForRebuild(_button);
        Frames();
        Assert.Equal(320, _button.Width, 3);
    }

    [Fact]
    public void Without_a_target_nothing_is_sized_or_driven()
    {
        Follow(width: true, height: true, withTarget: false);
        Frames();
        Assert.Equal(new Vector2(100, 40), new Vector2(_button.Width, _button.Height));
        Assert.Equal(DrivenProperties.None, _button.DrivenProperties);
    }

    [Fact]
    public void The_pass_that_sets_a_size_drives_it_and_disabling_releases_it()
    {
        var follow = Follow(width: true, height: true);
        // One frame only, because the check is about the pass that changes the size from 100x40 to
        // 270x60.
        Frames(1);
        Assert.Equal(DrivenProperties.SizeDelta, _button.DrivenProperties);

        follow.Enabled = false;
        // Read without a tick in between: disabling releases the rect at once. The width of 80 set
        // next must then survive two more frames, which it would not if the component still fitted
        // it.
        Assert.Equal(DrivenProperties.None, _button.DrivenProperties);
        _button.SizeDelta = new Vector2(80, 40);
        Frames();
        Assert.Equal(80, _button.Width, 3);
    }

    [Fact]
    public void A_text_element_takes_the_label_size_within_its_bounds()
    {
        var bubble = RectTransform.Create("Bubble", _button.ParentRect);
        bubble.SizeDelta = new Vector2(10, 10);
        var label = RectTransform.Create("Label", bubble, typeof(Label)).SceneObject.GetComponent<Label>()!;
        label.RectTransform.Stretch();
        label.Text = "A rather long line of text";
        var fit = bubble.SceneObject.AddComponent<TextLayoutElement>();
        fit.FitWidth = fit.FitHeight = true;
        fit.Text = label;
        Frames();
        var preferredWidth = label.PreferredWidth;
        // Guards the later steps: a maximum of 50 only proves something if the label wants more
        // than that.
        Assert.True(preferredWidth > 50);
        Assert.Equal(preferredWidth, bubble.Width, 3);
        Assert.Equal(label.PreferredHeight, bubble.Height, 3);

        // The height has no equality test and follows new bounds; the width compares before clamping and stays.
        fit.MaxValue = new Vector2(50, 0);
        fit.MinValue = new Vector2(0, 200);
        Frames();
        Assert.Equal(preferredWidth, bubble.Width, 3);
        Assert.Equal(200, bubble.Height, 3);
        // New text makes the wanted width differ from the current one, so the width passes the
        // comparison this time and is clamped to the maximum of 50 set earlier.
        label.Text = "A longer line of text, which changes the wanted width";
        LayoutRebuilder.MarkLayoutForRebuild(bubble);
        Frames();
        Assert.Equal(50, bubble.Width, 3);
    }

    [Fact]
    public void A_text_element_without_a_label_does_nothing()
    {
        var fit = _button.SceneObject.AddComponent<TextLayoutElement>();
        fit.FitWidth = fit.FitHeight = true;
        Frames();
        Assert.Equal(new Vector2(100, 40), new Vector2(_button.Width, _button.Height));
        Assert.Equal(DrivenProperties.None, _button.DrivenProperties);
    }
}
