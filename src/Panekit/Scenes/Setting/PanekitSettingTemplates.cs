/*
 * Builds the two settings popups in code, each as a template that pairs a view's name with a
 * builder. A builder lays out the dimmed root and its panel, adds the view component to the root,
 * and fills the view's properties with the controls it makes; the presenters then reach the
 * controls through those properties. Row and Switch make one labelled line each, placed by row
 * index. The sprites the sliding switches use are drawn on first need and shared.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using Panekit.Scenes.Utils;
using static Panekit.Quests.Screens.QuestUi;
using static Panekit.Scenes.Templates.MetaScreenUi;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Setting;

/// <summary>The plain layouts of the two settings popups: on/off switches, and slider-style switches.</summary>
public static class PanekitSettingTemplates
{
    /// <summary>
    /// The keys are the view type names, the same names the presenters give in PopupInfo, so a key
    /// changed on one side only would part a popup from its layout.
    /// </summary>
    public static readonly ObjectTemplate SettingTemplate = new(nameof(PanekitSettingPopupView), BuildSetting);
    public static readonly ObjectTemplate BlendTemplate = new(nameof(PanekitBlendButtonSettingPopupView), BuildBlend);

    private static readonly Lazy<Sprite> Knob = new(() =>
        new Sprite("settings/knob", TextureFactory.Disc("settings/knob", 64, Color.White), border: Vector4.Zero));

    private static readonly Lazy<Sprite> TrackOn = new(() => Pill("settings/track-on", Done));
    private static readonly Lazy<Sprite> TrackOff = new(() => Pill("settings/track-off", new Color(70, 78, 104)));

    /// <summary>
    /// The border equals the corner size of 30, so when the sprite is sliced only the middle
    /// stretches, 36 by 4 pixels of the 96 by 64, and the round ends keep their shape at other
    /// sizes.
    /// </summary>
    private static Sprite Pill(string key, Color color) =>
        new(key, TextureFactory.RoundedBox(key, 96, 64, 30, color), border: new Vector4(30, 30, 30, 30));

    private static void BuildSetting(SceneObject root)
    {
        Popup(root, new Vector2(900, 700), out var panel);
        var view = root.AddComponent<PanekitSettingPopupView>();
        Text(Rect(panel, "Title", new Vector2(0, 1), new Vector2(48, -30), new Vector2(600, 70)), "Settings", 52, Ink, bold: true);
        // The view declares its controls as non-null but starts them at null, so each one the
        // presenter touches must be assigned here; a missed switch would fail in OnViewReady.
        view.SoundButton = Row(panel, "SoundButton", "Sound", 0);
        view.MusicButton = Row(panel, "MusicButton", "Music", 1);
        view.VibrationButton = Row(panel, "VibrationButton", "Vibration", 2);
        view.ReplayButton = Button(panel, "ReplayButton", "Replay", new Vector2(0.5f, 0), new Vector2(-170, 44), new Vector2(300, 96), Go);
        view.HomeButton = Button(panel, "HomeButton", "Home", new Vector2(0.5f, 0), new Vector2(170, 44), new Vector2(300, 96), Go);
    }

    private static PanekitOnOffButton Row(RectTransform panel, string name, string label, int row)
    {
        // Rows step down from the panel's top edge: 0, 1 and 2 give -150, -270 and -390. With a
        // height of 90 that leaves 30 between rows.
        var y = -150 - row * 120;
        Text(Rect(panel, name + "Label", new Vector2(0, 1), new Vector2(60, y), new Vector2(420, 90)), label, 40, Ink);
        return OnOff(panel, name, "On", "Off", new Vector2(1, 1), new Vector2(-60, y), new Vector2(220, 90));
    }

    private static void BuildBlend(SceneObject root)
    {
        Popup(root, new Vector2(900, 620), out var panel);
        var view = root.AddComponent<PanekitBlendButtonSettingPopupView>();
        Text(Rect(panel, "Title", new Vector2(0, 1), new Vector2(48, -30), new Vector2(600, 70)), "Settings", 52, Ink, bold: true);
        view.BtnClose = MetaPopupUi.CloseButton(panel, "BtnClose");
        view.BtnMusic = Switch(panel, "BtnMusic", "Music", 0);
        view.BtnSound = Switch(panel, "BtnSound", "Sound", 1);
        view.BtnVibration = Switch(panel, "BtnVibration", "Vibration", 2);
    }

    private static PanekitBlendButton Switch(RectTransform panel, string name, string label, int row)
    {
        // Rows 0, 1 and 2 give -160, -290 and -420, which leaves 40 between switches 90 high.
        var y = -160 - row * 130;
        Text(Rect(panel, name + "Label", new Vector2(0, 1), new Vector2(60, y), new Vector2(420, 90)), label, 40, Ink);
        var rect = Rect(panel, name, new Vector2(1, 1), new Vector2(-60, y), new Vector2(180, 90));
        var background = rect.SceneObject.AddComponent<Image>();
        // The off track is only the starting look; the presenter passes the real state to Init in
        // BindData.
        background.Sprite = TrackOff.Value;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        // The track's sprite tells the state, so the button must not add a look of its own on
        // press or hover.
        button.Transition = SelectionTransition.None;

        // The slider only carries the value the switch animates; the player taps the switch, not the slider.
        var area = RectTransform.Create("HandleArea", rect);
        area.Stretch();
        // The knob's centre runs between the pill's two round ends.
        area.OffsetMin = new Vector2(45, 10);
        // The switch is 180 by 90, so insets of 45 and 10 leave an area 90 wide and 70 high; 45 is
        // half the switch's height, which is where a round end has its centre.
        area.OffsetMax = new Vector2(-45, -10);
        var handleRect = RectTransform.Create("Handle", area);
        // The width of 70 matches the area's height, which gives the round knob a square to sit
        // in.
        handleRect.SizeDelta = new Vector2(70, 0);
        var handle = handleRect.SceneObject.AddComponent<Image>();
        handle.Sprite = Knob.Value;
        handle.PreserveAspect = true;
        // Keeps the knob out of hit testing, so a tap on it lands on the track, the button's
        // target graphic.
        handle.RaycastTarget = false;
        var slider = area.SceneObject.AddComponent<Slider>();
        slider.HandleRect = handleRect;
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;

        var blend = rect.SceneObject.AddComponent<PanekitBlendButton>();
        blend.handle = handle;
        blend.button = button;
        blend.slider = slider;
        blend.slideBackgroundImage = background;
        // Both states share one knob sprite; the difference shows in the knob's place and in the
        // track sprites below.
        blend.OnSprite = Knob.Value;
        blend.OffSprite = Knob.Value;
        blend.BgOnSprite = TrackOn.Value;
        blend.BgOffSprite = TrackOff.Value;
        return blend;
    }
}
