/*
 * Checks the settings UI end to end: the gear on two home screens, two settings popups and the
 * star row. Each test owns a fresh MetaScreensWorld, disposed when the test ends, so a flipped
 * setting does not carry over to the next one. Tests click through the world and then step frames
 * or seconds before reading anything that opens or tweens. Results are read from world.Settings as
 * well as from the views, so a switch that changes its look without its setting, or the reverse,
 * fails.
 */
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Home;
using Panekit.Scenes.Setting;
using Panekit.Tests.Support;

namespace Panekit.Tests.Scenes.Home;

[Collection("Engine")]
public sealed class SettingsTests
{
    [Fact]
    public void A_gear_without_the_drop_down_opens_the_settings_popup_on_every_tap_and_never_unfolds()
    {
        using var world = new MetaScreensWorld();
        var home = world.Open<PanekitHomeSimpleScreenPresenter>();
        var gear = home.View.SettingButtonView;
        Assert.False(gear.IsDropdown);

        // The second round starts only after the popup has closed and home is current again, so it
        // catches a gear that remembers the first tap and unfolds on the second.
        for (var tap = 0; tap < 2; tap++)
        {
            world.Click(gear.SettingButton);
            world.Frames(20);
            var popup = Assert.IsType<PanekitSettingPopupPresenter>(world.Current);
            // This is the folded look: a background with no height and buttons scaled to nothing.
            // In the drop-down test the same Y goes from 0 to 1.
            Assert.Equal(new Vector3(1, 0, 1), gear.BG.Transform.LocalScale);
            Assert.All(gear.ButtonList, b => Assert.Equal(Vector3.Zero, b.Transform.LocalScale));
            world.Engine.Await(popup.CloseViewAsync());
            world.Frames(5);
            Assert.Same(home, world.Current);
        }
    }

    [Fact]
    public void A_drop_down_gear_unfolds_its_switches_which_flip_the_settings_and_folds_on_the_next_tap()
    {
        using var world = new MetaScreensWorld();
        var home = world.Open<PanekitHomeTapToPlayScreenPresenter>();
        var gear = home.View.SettingButtonView;
        Assert.True(gear.IsDropdown);
        Assert.True(gear.MusicButton.isOn);

        world.Click(gear.SettingButton);
        // The flag does not follow the click at once; it has turned true by the end of the 1.5
        // seconds stepped next, so reading it earlier gives the old state.
        Assert.False(gear.IsDropped);
        world.Seconds(1.5);
        Assert.True(gear.IsDropped);
        Assert.Equal(Vector3.One, gear.BG.Transform.LocalScale);
        Assert.All(gear.ButtonList, b => Assert.Equal(1f, b.Transform.LocalScale.X, 3));

        world.Click(gear.MusicButton.Button!);
        Assert.False(world.Settings.IsMusicOn);
        Assert.False(gear.MusicButton.isOn);
        Assert.True(gear.SoundButton.isOn);
        Assert.Same(home, world.Current);

        world.Click(gear.SettingButton);
        world.Seconds(1.5);
        Assert.False(gear.IsDropped);
        Assert.Equal(0f, gear.BG.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void The_settings_popup_switches_flip_their_setting_and_show_it_without_the_base_click_wiring()
    {
        using var world = new MetaScreensWorld();
        // Vibration is turned off before the popup exists, so the popup has to take its switches
        // from the stored settings. After the two clicks below sound goes from on to off and
        // vibration from off to on, while music stays on.
        world.Settings.SetVibrationOnOff();
        var popup = world.Open<PanekitSettingPopupPresenter>();
        Assert.Equal([true, true, false], new[] { popup.View.SoundButton.isOn, popup.View.MusicButton.isOn, popup.View.VibrationButton.isOn });

        world.Click(popup.View.SoundButton.Button!);
        world.Click(popup.View.VibrationButton.Button!);

        Assert.False(world.Settings.IsSoundOn);
        Assert.True(world.Settings.IsVibrationOn);
        Assert.Equal([false, true, true], new[] { popup.View.SoundButton.isOn, popup.View.MusicButton.isOn, popup.View.VibrationButton.isOn });
        // Only the switch's own listener: no click sound or click event from the meta-game base.
        Assert.Equal(1, popup.View.SoundButton.Button!.OnClick.ListenerCount);
        Assert.Equal(0, popup.View.HomeButton.OnClick.ListenerCount);
    }

    [Fact]
    public void The_slider_style_popup_slides_its_switch_flips_the_setting_and_closes_from_its_button()
    {
        using var world = new MetaScreensWorld();
        var popup = world.Open<PanekitBlendButtonSettingPopupPresenter>();
        Assert.Equal(1f, popup.View.BtnMusic.slider!.Value);

        world.Click(popup.View.BtnMusic.Button!);
        Assert.False(world.Settings.IsMusicOn);
        // The setting flips with the click, but the button stays disabled while the slider
        // travels, so a second click cannot flip it again halfway. It is usable again once the
        // slider has reached 0.
        Assert.False(popup.View.BtnMusic.Button!.Interactable);
        world.Seconds(0.6);
        Assert.Equal(0f, popup.View.BtnMusic.slider.Value);
        Assert.True(popup.View.BtnMusic.Button.Interactable);
        Assert.True(world.Settings.IsSoundOn);

        world.Click(popup.View.BtnClose);
        world.Frames(20);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);

        // The old popup variable is read again on purpose: reopening shows the same view, and its
        // slider must already stand at 0 because music is still off.
        world.Open<PanekitBlendButtonSettingPopupPresenter>();
        Assert.Equal(0f, popup.View.BtnMusic.slider.Value);
    }

    /// <summary>
    /// A rate above the row's three stars lights all three instead of failing, so 5 gives the same
    /// row as 3 would.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(5, new[] { true, true, true })]
    public void The_star_row_lights_the_earned_stars_one_delay_apart(int rate, bool[] lit)
    {
        using var world = new MetaScreensWorld();
        var row = PanekitHomeTemplates.StarRow(world.Canvas.RootUIShowTransform!.SceneObject.GetComponent<RectTransform>()!, "Stars", new Vector2(0.5f, 0.5f), Vector2.Zero);
        world.Frames(1);

        var rating = row.SetStarRate(rate);
        var frames = 0;
        while (!rating.IsCompleted)
        {
            world.Frames(1);
            frames++;
        }
        // The rating task ends with its last delay; one more animation time lets the last star
        // finish growing before its scale is compared.
        world.Seconds(row.timeAnimStar);

        // Three delays of 18 frames make 54, and up to two extra frames are accepted. The range is
        // the same for rates 0, 2 and 5, so unlit stars are waited for as well.
        Assert.InRange(frames, 3 * 18, 3 * 18 + 2);
        Assert.Equal(lit, row.StarOnList.Select(s => s.ActiveSelf));
        Assert.Equal(lit.Select(l => !l), row.StarOffList.Select(s => s.ActiveSelf));
        Assert.All(row.StarOnList, s => Assert.Equal(1f, s.Transform.LocalScale.X, 2));
    }
}
