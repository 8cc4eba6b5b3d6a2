/*
 * Builds the object trees of the sandbox popups in code, so that each presenter's asset key leads
 * to a finished view. Each template pairs a key with a build method that receives an empty root,
 * lays out its children through the SandboxUi helpers, adds the view component and fills the
 * view's fields. The popup builders start with Root and, apart from the second-mode screen, centre
 * a Window on it; nearly everything else is a child of that window. Texts and icons that depend on
 * data are left empty here.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Scenes.SandboxArt;
using static Vornic.Zestrel.Scenes.SandboxArt.SandboxUi;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>The layouts of the sandbox's popups and of the placeholder second-mode screen, with the tutorial entry cell.</summary>
public static class SandboxPopupTemplates
{
    /// <summary>
    /// A single shared instance: it is listed in All and is also the prefab that BuildTutorial
    /// gives to the list adapter.
    /// </summary>
    public static ObjectTemplate TutorialItem { get; } = new(nameof(TutorialItemView), BuildTutorialItem);

    /// <summary>
    /// Each read creates new templates, except for TutorialItem. The keys are the presenters' own
    /// AssetKey constants, so a renamed key stays in step, while a new popup needs both a build
    /// method and an entry here.
    /// </summary>
    public static IEnumerable<ObjectTemplate> All =>
    [
        TutorialItem,
        new(TutorialPopupPresenter.AssetKey, BuildTutorial),
        new(SettingPopupPresenter.AssetKey, BuildSetting),
        new(LimitLivingPopupPresenter.AssetKey, BuildLimitLiving),
        new(UnlockItemByAdsPresenter.AssetKey, BuildUnlock),
        new(AdsBreakPopupPresenter.AssetKey, BuildAdsBreak),
        new(PKModeGameplayScreenPresenter.AssetKey, BuildPKMode),
    ];

    /// <summary>
    /// Runs before a builder adds other children, so the dimmer is the first child and the window
    /// comes after it. Pass false where the screen behind should stay bright or where the builder
    /// makes its own dimmer.
    /// </summary>
    private static RectTransform Root(SceneObject root, bool dim = true)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        if (dim) Dimmer(rect);
        return rect;
    }

    private static RectTransform Window(RectTransform root, Vector2 size) => At(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, size, new Vector2(0.5f, 0.5f));

    private static void BuildTutorial(SceneObject root)
    {
        var rect = Root(root);
        var view = root.AddComponent<TutorialPopupView>();
        var frame = Window(rect, new Vector2(1500, 860));
        Panel(frame, PanelColor);

        // The anchors split the frame by share: the list takes the left 0.3 of the width, 450 of
        // 1500 units before insets, and the content takes the rest.
        var list = Span(frame, "Adapter", new Vector2(0, 0), new Vector2(0.3f, 1), 20f);
        Panel(list, StripColor);
        var adapter = list.SceneObject.AddComponent<TutorialItemAdapter>();
        adapter.Parameters = new GridParams { CellsPerLine = 1, CellSize = new Vector2(400, 120), Spacing = 6f, Viewport = Fill(list, "Viewport", 8f) };
        adapter.ViewPrefab = TutorialItem;
        view.Adapter = adapter;
        // Invisible but hit by raycasts, so while it is active it takes the presses meant for the
        // list under it. The view gets the whole object, which lets it be switched on and off.
        var blocker = Fill(list, "ViewportRaycastBlocker");
        Picture(blocker, null, Color.Transparent, raycast: true);
        view.ViewportRaycastBlocker = blocker.SceneObject;

        var content = Span(frame, "Content", new Vector2(0.3f, 0), new Vector2(1, 1), 20f);
        view.Content = content;
        var picture = Span(content, "PictureRect", new Vector2(0, 0), new Vector2(1, 0.7f), 10f);
        Panel(picture, new Color(170, 210, 245));
        view.PictureRect = picture;
        view.Animator = TutorialDrawings.Build(picture);
        var description = Span(content, "Description", new Vector2(0, 0.7f), new Vector2(1, 1), 10f);
        // The close button is 88 wide and sits 20 in from the frame's corner, 108 units in all, so
        // the text's right edge is pulled in by 110 to keep long lines from running under it. This
        // has to follow Span, which sets the rectangle first.
        description.OffsetMax = new Vector2(-110, -10);
        view.Description = Text(description, string.Empty, 38, Ink, TextAnchor.MiddleLeft, bold: false);

        view.CloseButton = IconButton(At(frame, "CloseButton", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(88, 88)), InterfaceIcons.Close, Stop);
        ViewTransitions.AddFade(root, 0.2, 0.2, frame.Transform);
    }

    /// <summary>
    /// The size here repeats the CellSize in BuildTutorial's grid parameters; change both together.
    /// The button sits on the root, which has no picture of its own, so the background child serves
    /// as its target graphic and catches the presses.
    /// </summary>
    private static void BuildTutorialItem(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(400, 120);
        var view = root.AddComponent<TutorialItemView>();
        var background = Picture(Fill(rect, "Background", 4f), SandboxPictures.Panel, CellColor, raycast: true);
        view.Button = root.AddComponent<Button>();
        view.Button.TargetGraphic = background;
        // A white tint leaves the cell's own colour as it is, so a disabled cell does not look
        // greyed out.
        view.Button.DisabledColor = Color.White;
        view.Name = Text(Fill(rect, "Name", 12f), string.Empty, 48, Ink);
    }

    private static void BuildSetting(SceneObject root)
    {
        var rect = Root(root);
        var view = root.AddComponent<SettingPopupView>();
        var frame = Window(rect, new Vector2(760, 480));
        Panel(frame, PanelColor);
        Text(At(frame, "Title", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(700, 80)), "Settings", 56, Ink);
        Text(At(frame, "Note", new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(700, 60)), "The sandbox keeps running behind this window.", 28, Muted, bold: false);
        // The two buttons are 300 wide and centred 170 to either side of the middle, so they span
        // -320 to -20 and 20 to 320: a gap of 40, inside the window's half width of 380.
        view.ContinueButton = TextButton(At(frame, "ContinueButton", new Vector2(0.5f, 0), new Vector2(-170, 60), new Vector2(300, 110)), "Continue", Go, 44);
        view.ExitButton = TextButton(At(frame, "ExitButton", new Vector2(0.5f, 0), new Vector2(170, 60), new Vector2(300, 110)), "Home", Stop, 44);
        ViewTransitions.AddFade(root, 0.2, 0.2, frame.Transform);
    }

    /// <summary>
    /// No dimmer, so the sandbox stays fully visible behind the short notice. The view has no
    /// fields to fill, and the text comes from its Message constant.
    /// </summary>
    private static void BuildLimitLiving(SceneObject root)
    {
        var rect = Root(root, dim: false);
        root.AddComponent<LimitLivingPopupView>();
        var frame = Window(rect, new Vector2(900, 160));
        Panel(frame, new Color(120, 30, 30, 230));
        Text(Fill(frame, "Message", 16f), LimitLivingPopupView.Message, 52, Ink);
        ViewTransitions.AddFade(root, 0.2, 0.2, frame.Transform);
    }

    private static void BuildUnlock(SceneObject root)
    {
        var rect = Root(root);
        var view = root.AddComponent<UnlockItemByAdsView>();
        var frame = Window(rect, new Vector2(720, 640));
        Panel(frame, PanelColor);
        Text(At(frame, "Title", new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 70)), "Locked item", 52, Ink);
        // The icon's centre is 50 above the middle and it is 220 high, so its lower edge is at
        // -60; the name below, 60 high and centred at -100, starts at -70. Enlarging either one
        // closes that gap of 10.
        var icon = At(frame, "ItemIcon", new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(220, 220), new Vector2(0.5f, 0.5f));
        Picture(icon, SandboxPictures.Panel, CellColor);
        view.ItemIcon = Picture(Fill(icon, "Picture", 20f), null, Color.White);
        view.ItemIcon.PreserveAspect = true;
        view.ItemName = Text(At(frame, "ItemName", new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(600, 60), new Vector2(0.5f, 0.5f)), string.Empty, 40, Ink);
        view.unlockButton = TextButton(At(frame, "unlockButton", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(460, 110)), "Watch an ad to unlock", Go, 36);
        view.closeButton = IconButton(At(frame, "closeButton", new Vector2(1, 1), new Vector2(-20, -20), new Vector2(84, 84)), InterfaceIcons.Close, Stop);
        ViewTransitions.AddFade(root, 0.2, 0.2, frame.Transform);
    }

    /// <summary>
    /// The dimmer goes on a full-size child and not on the root, because here it is also the button
    /// that closes the notice; Root is told not to add a second one, which would darken the screen
    /// twice.
    /// </summary>
    private static void BuildAdsBreak(SceneObject root)
    {
        var rect = Root(root, dim: false);
        var view = root.AddComponent<AdsBreakPopupView>();
        var blocker = Fill(rect, "RaycastBlocker");
        var dim = Dimmer(blocker);
        view.RaycastBlocker = blocker.SceneObject.AddComponent<Button>();
        view.RaycastBlocker.TargetGraphic = dim;
        // Without this, hovering or pressing would tint the dimmer, and with it the whole screen.
        view.RaycastBlocker.Transition = SelectionTransition.None;
        var frame = Window(rect, new Vector2(800, 220));
        // Drawn without asking for raycasts, so a tap on the message reaches the blocker behind
        // it.
        Picture(frame, SandboxPictures.Panel, PanelColor);
        Text(Fill(frame, "Message", 16f), "An ad break is coming", 52, Ink);
        ViewTransitions.AddFade(root, 0.2, 0.2, frame.Transform);
    }

    /// <summary>
    /// There is no window on this screen, so the fade is given the root alone.
    /// </summary>
    private static void BuildPKMode(SceneObject root)
    {
        var rect = Root(root, dim: false);
        root.AddComponent<PKModeGameplayScreenView>();
        Text(At(rect, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900, 100)), "Battle mode", 60, Ink);
        ViewTransitions.AddFade(root, 0.2, 0.2);
    }
}
