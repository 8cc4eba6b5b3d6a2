/*
 * Builds the gameplay overlay and the end screens in code. Each public template pairs a view's
 * class name with a builder, which lays out the root through the shared UI helpers, adds the view
 * component and assigns the created widgets to its properties. Presenters reach widgets through
 * those properties, so one that is drawn but not assigned gets neither data nor a click handler
 * from them. The glow sprite is made on first use and shared by later win screens.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Gameplay;
using Panekit.Scenes.Home;
using Panekit.Scenes.Templates;
using static Panekit.Quests.Screens.QuestUi;
using static Panekit.Scenes.Templates.MetaScreenUi;

namespace Panekit.Scenes.EndGame;

/// <summary>
/// The plain layouts of the meta-game gameplay overlay and of the end screens of both styles. The win view has every
/// display on: progress as text, as the item's picture filling up and as a bar, the turning glow and the stars.
/// </summary>
public static class PanekitEndGameTemplates
{
    /// <summary>
    /// Each name is the same nameof that the matching presenter gives in its ScreenInfo, so
    /// renaming a view class changes both together.
    /// </summary>
    public static readonly ObjectTemplate GameplayTemplate = new(nameof(PanekitGameplayScreen), BuildGameplay);
    public static readonly ObjectTemplate WinTemplate = new(nameof(PanekitWinScreenView), BuildWin);
    public static readonly ObjectTemplate LoseTemplate = new(nameof(PanekitLoseScreenView), BuildLose);
    public static readonly ObjectTemplate WinOp2Template = new(nameof(PanekitWinOP2Screen), BuildWinOp2);
    public static readonly ObjectTemplate LoseOp2Template = new(nameof(PanekitLoseOP2Screen), BuildLoseOp2);

    /// <summary>
    /// Lazy, so the texture is drawn when the first win screen is built and reused afterwards.
    /// Static fields initialise in text order, so Glow is still null while the templates above are
    /// being constructed; a builder may read it only later.
    /// </summary>
    private static readonly Lazy<Sprite> Glow = new(() =>
        new Sprite("endgame/glow", TextureFactory.Shape("endgame/glow", 256, 256, Rays, new Color(255, 220, 120, 90)), border: Vector4.Zero));

    // Twelve soft rays around the centre.
    private static float Rays(int x, int y)
    {
        // 127.5 is the middle of a 256-pixel side, between pixels 127 and 128. The rays come out
        // symmetric, and r is never 0 for whole x and y.
        var dx = x - 127.5f;
        var dy = y - 127.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        // Twelve times the angle makes the cosine peak every 30 degrees. It stays above 0.55 for
        // about 4.7 degrees on either side of a peak, so the ray term below is positive there and
        // negative in the gaps.
        var ray = MathF.Cos(MathF.Atan2(dy, dx) * 12);
        // The first term reaches 0 at radius 128 and ends the rays on a circle; the second widens
        // them outwards. On a ray's axis at r = 100 the terms are 28 and 0.45 × 100 × 0.5 = 22.5,
        // giving 22.5; at r = 120 they are 8 and 27, giving 8.
        return MathF.Min(128 - r, (ray - 0.55f) * r * 0.5f);
    }

    private static void BuildGameplay(SceneObject root)
    {
        var rect = Screen(root, new Color(30, 36, 52));
        var view = root.AddComponent<PanekitGameplayScreen>();
        view.currencyView = Coins(rect, "currencyView", new Vector2(0, 1), new Vector2(40, -36));
        // The text is a placeholder: the presenter replaces it with the level number in BindData.
        view.levelText = Text(Rect(rect, "levelText", new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 84)), "Level", 56, Ink, bold: true, TextAnchor.MiddleCenter);
        // Home, replay and skip share the top right corner. Their offsets step by 240 and 280,
        // which is the next button's width (220, then 260) plus a gap of 20, so widening one means
        // moving those to its left.
        view.btnHome = Button(rect, "btnHome", "Home", new Vector2(1, 1), new Vector2(-560, -36), new Vector2(200, 84), Go);
        view.btnReplay = Button(rect, "btnReplay", "Replay", new Vector2(1, 1), new Vector2(-320, -36), new Vector2(220, 84), Go);
        view.btnSkip = AdsButton(rect, "btnSkip", "Skip", new Vector2(1, 1), new Vector2(-40, -36), new Vector2(260, 84));
        Text(Rect(rect, "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1200, 80)), "The level plays here", 44, Muted, alignment: TextAnchor.MiddleCenter);
    }

    private static void BuildWin(SceneObject root)
    {
        var rect = Screen(root);
        // Each optional display needs both its use flag and its widget: the presenter skips a
        // display when either is missing. Set the two together when adding or removing one.
        var view = root.AddComponent<PanekitWinScreenView>();
        var glow = Icon(rect, "imgLightGlow", new Vector2(0.5f, 0.5f), new Vector2(0, 90), new Vector2(900, 900));
        glow.Sprite = Glow.Value;
        view.useLightGlow = true;
        view.imgLightGlow = glow;
        Text(Rect(rect, "Title", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1200, 110)), "Level complete!", 84, Ink, bold: true, TextAnchor.MiddleCenter);
        view.useStarRate = true;
        view.starRateView = PanekitHomeTemplates.StarRow(rect, "starRateView", new Vector2(0.5f, 1), new Vector2(0, -220));
        view.currencyView = Coins(rect, "currencyView", new Vector2(0, 1), new Vector2(40, -36));

        view.useItemUnlockProgressImage = true;
        // The faint backdrop has the same place and size as the fill image, and the presenter
        // gives both the same sprite, so the item's picture appears to fill up over its own pale
        // copy.
        var background = Icon(rect, "imgItemUnlockProgressBackground", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(260, 260));
        background.Color = new Color(255, 255, 255, 60);
        view.imgItemUnlockProgressBackground = background;
        var fill = Icon(rect, "imgItemUnlockProgress", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(260, 260));
        // The presenter animates FillAmount, which takes effect on an image of the Filled type.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.PreserveAspect = false;
        view.imgItemUnlockProgress = fill;
        view.useItemUnlockProgressText = true;
        // Shown until the presenter writes the starting percentage.
        view.txtItemUnlockProgress = Text(Rect(rect, "txtItemUnlockProgress", new Vector2(0.5f, 0.5f), new Vector2(0, -150), new Vector2(400, 70)), "0%", 52, Accent, bold: true, TextAnchor.MiddleCenter);
        view.useItemUnlockProgressSlider = true;
        view.sliderItemUnlockProgress = Bar(Rect(rect, "sliderItemUnlockProgress", new Vector2(0.5f, 0.5f), new Vector2(0, -215), new Vector2(600, 28)), Accent);

        // The bottom row is centred on x = -480, -180, 150 and 480 with widths 260, 260, 320 and
        // 260, which leaves 40 between neighbours: home ends at -350 and replay starts at -310.
        view.btnHome = Button(rect, "btnHome", "Home", new Vector2(0.5f, 0), new Vector2(-480, 120), new Vector2(260, 100), Go);
        view.btnReplay = Button(rect, "btnReplay", "Replay", new Vector2(0.5f, 0), new Vector2(-180, 120), new Vector2(260, 100), Go);
        // The presenter uses btnAds without a null check, unlike the other buttons of this view,
        // so this assignment cannot be dropped.
        view.btnAds = AdsButton(rect, "btnAds", "x2 reward", new Vector2(0.5f, 0), new Vector2(150, 120), new Vector2(320, 100));
        view.btnNext = Button(rect, "btnNext", "Next", new Vector2(0.5f, 0), new Vector2(480, 120), new Vector2(260, 100), Done);
    }

    private static void BuildLose(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitLoseScreenView>();
        view.CurrencyView = Coins(rect, "CurrencyView", new Vector2(0, 1), new Vector2(40, -36));
        Text(Rect(rect, "Title", new Vector2(0.5f, 0.5f), new Vector2(0, 220), new Vector2(1200, 130)), "Level failed", 96, Close, bold: true, TextAnchor.MiddleCenter);
        Text(Rect(rect, "Hint", new Vector2(0.5f, 0.5f), new Vector2(0, 100), new Vector2(1200, 70)), "Try again, or skip the level for an ad", 40, Muted, alignment: TextAnchor.MiddleCenter);
        // Three buttons of width 280 spaced 330 apart leave gaps of 50.
        view.HomeButton = Button(rect, "HomeButton", "Home", new Vector2(0.5f, 0.5f), new Vector2(-330, -80), new Vector2(280, 110), Go);
        view.ReplayButton = Button(rect, "ReplayButton", "Replay", new Vector2(0.5f, 0.5f), new Vector2(0, -80), new Vector2(280, 110), Done);
        view.SkipButton = AdsButton(rect, "SkipButton", "Skip", new Vector2(0.5f, 0.5f), new Vector2(330, -80), new Vector2(280, 110));
    }

    private static void BuildWinOp2(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitWinOP2Screen>();
        view.currencyView = Coins(rect, "currencyView", new Vector2(0, 1), new Vector2(40, -36));
        Text(Rect(rect, "Title", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1200, 110)), "You win!", 84, Ink, bold: true, TextAnchor.MiddleCenter);
        AdSpace(rect);
        // A plain button with the ad colour, not an AdsButton: the presenter asks for the rewarded
        // ad itself when it is clicked and binds no placement to the button.
        view.btnX2Reward = Button(rect, "btnX2Reward", "▶ x2 reward", new Vector2(0.5f, 0), new Vector2(-180, 120), new Vector2(320, 100), Ads);
        view.btnNext = Button(rect, "btnNext", "Next", new Vector2(0.5f, 0), new Vector2(180, 120), new Vector2(320, 100), Done);
    }

    private static void BuildLoseOp2(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitLoseOP2Screen>();
        Text(Rect(rect, "Title", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(1200, 110)), "Level failed", 84, Close, bold: true, TextAnchor.MiddleCenter);
        AdSpace(rect);
        // As on the win screen of this style, a plain button; at x = -180 and 180 with width 320,
        // the pair leaves a gap of 40.
        view.btnContinue = Button(rect, "btnContinue", "▶ Continue", new Vector2(0.5f, 0), new Vector2(-180, 120), new Vector2(320, 100), Ads);
        view.btnNext = Button(rect, "btnNext", "No thanks", new Vector2(0.5f, 0), new Vector2(180, 120), new Vector2(320, 100), Go);
    }

    // Where the centred medium rectangle lands, framed so the screen reads well without it.
    private static void AdSpace(RectTransform rect)
    {
        // Only a frame and a caption. The ad itself is requested by the presenters at the centred
        // position, so moving this frame does not move the ad.
        var space = Rect(rect, "MrecSpace", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(640, 540));
        Frame(space, "Frame", new Color(70, 80, 110), 0);
        Caption(space, "Label", "Ad", 36, new Color(70, 80, 110));
    }
}
