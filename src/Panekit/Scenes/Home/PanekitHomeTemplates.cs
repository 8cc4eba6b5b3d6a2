/*
 * Builds the object trees of the two home screens in code, along with two reusable pieces, the
 * settings gear and the star row. Each template pairs a view's name with a private builder, which
 * adds the view component to the root and assigns every property that the matching presenter
 * reads. Nothing here connects to a service: the presenters add the button listeners and inject
 * the gear, and for the tap-to-play home also the coin counter, once the view is ready.
 */
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using Panekit.Scenes.Utils;
using static Panekit.Quests.Screens.QuestUi;
using static Panekit.Scenes.Templates.MetaScreenUi;

using Panekit.Scenes.Utils.Widgets;

namespace Panekit.Scenes.Home;

/// <summary>
/// The plain layouts of the two home screens, and the builders of the settings gear and the star row that other
/// views place. The simple home's gear opens the settings popup; the tap-to-play home's unfolds its drop-down.
/// </summary>
public static class PanekitHomeTemplates
{
    /// <summary>
    /// The key is the view's class name, the same string the presenter gives to ScreenInfo, so the
    /// two must change together.
    /// </summary>
    public static readonly ObjectTemplate SimpleTemplate = new(nameof(PanekitHomeSimpleScreenView), BuildSimple);
    public static readonly ObjectTemplate TapToPlayTemplate = new(nameof(PanekitHomeTapToPlayScreenView), BuildTapToPlay);

    /// <summary>A gear in the top right corner of <paramref name="parent"/>, with its drop-down folded under it.</summary>
    public static PanekitSettingButtonView SettingGear(RectTransform parent, bool isDropdown)
    {
        var rect = Rect(parent, "SettingButtonView", new Vector2(1, 1), new Vector2(-40, -36), new Vector2(120, 120));
        // The panel hangs 12 below the gear. Its height holds the three rows exactly: the last
        // starts at 12 + 2 * 124 = 260, is 112 high and ends at 372, and a margin of 12 makes 384.
        // A fourth toggle needs 124 more.
        var bg = Rect(rect, "BG", new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(120, 384), new Vector2(0.5f, 1));
        Fill(bg, Track, raycast: false);
        var buttons = new List<RectTransform>();
        // Each call also appends to the list, so the toggles must be created from top to bottom:
        // the drop-down unfolds in list order and folds in reverse.
        PanekitOnOffButton Toggle(string name, string text, int row)
        {
            var toggle = OnOff(bg, name, text, text, new Vector2(0.5f, 1), new Vector2(0, -12 - row * 124), new Vector2(104, 112), 24);
            buttons.Add(RectTransform.Of(toggle.SceneObject));
            return toggle;
        }
        var music = Toggle("MusicButton", "Music", 0);
        var sound = Toggle("SoundButton", "Sound", 1);
        var vibrate = Toggle("VibrateButton", "Vibrate", 2);
        var gear = Button(rect, "SettingButton", "⚙", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120), Cell);
        var view = rect.SceneObject.AddComponent<PanekitSettingButtonView>();
        // The view's Awake reads the gear button, the three switches and the button list, so all
        // of them have to be assigned before it runs. No scale is set here; the panel folds only
        // when injection calls Init.
        view.MusicButton = music;
        view.SoundButton = sound;
        view.VibrateButton = vibrate;
        view.SettingButton = gear;
        view.IsDropdown = isDropdown;
        view.BG = bg;
        view.ButtonList = buttons;
        return view;
    }

    /// <summary>A row of <paramref name="count"/> stars, each a lit star over an unlit one.</summary>
    public static PanekitStarRateView StarRow(RectTransform parent, string name, Vector2 anchor, Vector2 position, int count = 3, float starSize = 120)
    {
        // Stars stand 1.15 sizes apart, which leaves a gap of 15% of a star. At the default size
        // of 120 the spacing is 138 and a row of three is 414 wide.
        var spacing = starSize * 1.15f;
        var rect = Rect(parent, name, anchor, position, new Vector2(spacing * count, starSize));
        var view = rect.SceneObject.AddComponent<PanekitStarRateView>();
        for (var i = 0; i < count; i++)
        {
            // Centres the row on its middle: three stars land at -138, 0 and 138, two at -69 and
            // 69. The float divisor matters, since whole-number division would push an even count
            // off centre.
            var x = (i - (count - 1) / 2f) * spacing;
            var off = Icon(rect, "StarOff" + i, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(starSize, starSize));
            off.Sprite = MetaScreenUi.Star;
            off.Color = new Color(70, 78, 104);
            var on = Icon(rect, "StarOn" + i, new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(starSize, starSize));
            on.Sprite = MetaScreenUi.Star;
            on.Color = Accent;
            // Both lists grow in the same pass, so one index means the same place in each.
            // SetStarRate relies on that when it swaps a lit star for its unlit partner.
            view.StarOffList.Add(off.SceneObject);
            view.StarOnList.Add(on.SceneObject);
        }
        return view;
    }

    private static void BuildSimple(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitHomeSimpleScreenView>();
        Text(Rect(rect, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 300), new Vector2(1200, 140)), "Zestrel", 120, Ink, bold: true, TextAnchor.MiddleCenter);
        view.PlayButton = Button(rect, "PlayButton", "Play", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(520, 150), Done);
        view.LevelButton = Button(rect, "LevelButton", "Levels", new Vector2(0.5f, 0.5f), new Vector2(-140, -140), new Vector2(250, 100), Go);
        view.ShopButton = Button(rect, "ShopButton", "Shop", new Vector2(0.5f, 0.5f), new Vector2(140, -140), new Vector2(250, 100), Go);
        // Without the drop-down a tap on the gear opens the settings popup, which needs the screen
        // manager that injection supplies.
        view.SettingButtonView = SettingGear(rect, isDropdown: false);
    }

    private static void BuildTapToPlay(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitHomeTapToPlayScreenView>();
        // Behind everything else: a tap anywhere that hits no other button plays.
        var tap = RectTransform.Create("TaptoplayButton", rect);
        tap.Stretch();
        // The button needs a graphic to receive taps, so a fully transparent image covers the
        // stretched area.
        var hit = tap.SceneObject.AddComponent<Image>();
        hit.Color = Color.Transparent;
        view.TaptoplayButton = tap.SceneObject.AddComponent<Button>();
        view.TaptoplayButton.TargetGraphic = hit;
        // With no transition, a press does not tint the invisible image and flash the whole
        // screen.
        view.TaptoplayButton.Transition = SelectionTransition.None;
        Text(Rect(rect, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(1200, 140)), "Zestrel", 120, Ink, bold: true, TextAnchor.MiddleCenter);
        Text(Rect(rect, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0, -60), new Vector2(1200, 90)), "Tap to play", 64, Accent, bold: true, TextAnchor.MiddleCenter);
        view.CoinText = Coins(rect, "CoinText", new Vector2(0, 1), new Vector2(40, -36));
        view.ShopButton = Button(rect, "ShopButton", "Shop", new Vector2(0, 0), new Vector2(40, 110), new Vector2(260, 110), Go);
        view.SettingButtonView = SettingGear(rect, isDropdown: true);
    }
}
