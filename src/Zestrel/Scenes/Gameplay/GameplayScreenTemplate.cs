/*
 * Builds the sandbox screen and its three cell kinds as object trees in code, each wrapped in an
 * ObjectTemplate that pairs a key with a build method. Build runs top to bottom: it adds the view
 * component, then creates each area, adds that area's component and stores the reference in the
 * view's fields. PanelRoot, TabAdapter and the small placement helpers do the repeated work and
 * hand back the component or rectangle to store. Only looks and references are set here; the
 * components attach the click handlers themselves. Creation order matters, because later siblings
 * lie over earlier ones.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.Adapter;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Scenes.SandboxArt;
using static Vornic.Zestrel.Scenes.SandboxArt.SandboxUi;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// The sandbox screen's layout on the 1920 × 1080 canvas: the element categories along the top left with their panel
/// down the left side, the speed tab, the backgrounds' tab and the settings button along the top right with the
/// backgrounds' panel under them, the undo and delete buttons at the bottom right, and the touch area behind it all.
/// The bottom <see cref="SandboxUi.BannerMargin"/> stays free for the banner. Also the three cell templates.
/// </summary>
public static class GameplayScreenTemplate
{
    private const float Margin = 16f;
    /// <summary>
    /// Side of a square tab cell. The bars add 16 to it, 8 on each side, so they come out 126 tall.
    /// </summary>
    private const float TabBarHeight = 110f;
    private const float HideButtonSize = 76f;
    private const float ButtonSize = 104f;

    public static ObjectTemplate EntityContentCell { get; } = new(nameof(EntityContentView), BuildEntityContentCell);

    public static ObjectTemplate EntityTabCell { get; } = new(nameof(EntityTabItemView), BuildEntityTabCell);

    public static ObjectTemplate AdditionalTabCell { get; } = new(nameof(AdditionalTabItemView), BuildAdditionalTabCell);

    /// <summary>
    /// The key comes from the presenter's own constant, so the presenter and this template cannot
    /// drift apart. The cell templates take their view's type name instead, so renaming such a
    /// class changes its key.
    /// </summary>
    public static ObjectTemplate Screen { get; } = new(GameplayScreenPresenter.AssetKey, Build);

    /// <summary>
    /// The sequence is built anew at each read, but it holds the same four template instances. A
    /// new template has to be added here as well as declared.
    /// </summary>
    public static IEnumerable<ObjectTemplate> All => [Screen, EntityContentCell, EntityTabCell, AdditionalTabCell];

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var view = root.AddComponent<GameplayScreenView>();

        // Created first so that everything else lies over it and it gets only the touches nothing
        // else takes. The transparent picture is there for its raycast flag: it gives the
        // EventTrigger an area to be hit.
        var empty = Fill(rect, "EmptySpaceButton");
        Picture(empty, null, Color.Transparent, raycast: true);
        view.EmptySpaceButton = empty.SceneObject.AddComponent<EventTrigger>();

        // Left: element categories and their panel.
        var entityBar = At(rect, "EntityTabView", new Vector2(0, 1), new Vector2(Margin, -Margin), new Vector2(8 * (TabBarHeight + 8) + 16, TabBarHeight + 16));
        // The width 8 * 118 + 16 = 960 has room for eight tabs: inside the 8 margins 944 remain,
        // and eight cells with seven gaps need 8 * 110 + 7 * 8 = 936. Further tabs are reached by
        // scrolling.
        Panel(entityBar, PanelColor);
        var entityTabs = entityBar.SceneObject.AddComponent<EntityTabView>();
        entityTabs.Adapter = TabAdapter<EntityTabAdapter>(entityBar, EntityTabCell);
        // The rectangle stretches vertically, so its height is the canvas less 158 + BannerMargin.
        // With the pivot in the middle, the shift of (BannerMargin - 158) / 2 puts the lower edge
        // at BannerMargin and the upper edge 158 below the top. The bar ends at 16 + 126 = 142,
        // which leaves a gap of 16.
        var left = PanelRoot(rect, "LeftContentController", hideToTheRight: false,
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(540, -(TabBarHeight + 2 * Margin + 16 + BannerMargin)),
            new Vector2(Margin, (BannerMargin - (TabBarHeight + 2 * Margin + 16)) / 2f));
        // The tab bar and the view hold the same panel instance, so a change made through either
        // one is seen by both.
        entityTabs.ContentController = left;
        view.LeftContentController = left;
        view.EntityTabView = entityTabs;

        // Right: backgrounds, speed tab and settings.
        var settingsX = -Margin;
        // Positions here run leftwards from the right edge. The settings button takes 16 to 120,
        // and 20 further on this bar starts at 140 and ends at 266. Its 126 square has room for
        // exactly one tab.
        var additionalX = settingsX - ButtonSize - 20f;
        var additionalBar = At(rect, "AdditionalTabView", new Vector2(1, 1), new Vector2(additionalX, -Margin), new Vector2(TabBarHeight + 16, TabBarHeight + 16));
        Panel(additionalBar, PanelColor);
        var additionalTabs = additionalBar.SceneObject.AddComponent<AdditionalTabView>();
        additionalTabs.Adapter = TabAdapter<AdditionalTabAdapter>(additionalBar, AdditionalTabCell);
        // Anchored to the top right corner with a fixed size, unlike the stretched left panel. The
        // offset of 158 again leaves 16 below the bar.
        var right = PanelRoot(rect, "RightContentController", hideToTheRight: true,
            new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(420, 270), new Vector2(-Margin, -(TabBarHeight + 2 * Margin + 16)));
        additionalTabs.ContentController = right;
        view.RightContentController = right;
        view.AdditionalTabView = additionalTabs;

        // The right edge lies at 140 + 126 + 24 = 290 from the screen's edge, so moving the
        // backgrounds' bar moves this one too. The width is 4 * 116 + 12 = 476; a fifth button
        // needs a larger factor.
        var speed = At(rect, "SpeedTabView", new Vector2(1, 1), new Vector2(additionalX - TabBarHeight - 16 - 24f, -Margin), new Vector2(4 * (ButtonSize + 12) + 12, ButtonSize + 24));
        Panel(speed, PanelColor);
        var speedTab = speed.SceneObject.AddComponent<SpeedTabView>();
        // The out argument writes straight into PauseImage, so that member must stay a field,
        // since C# does not allow a property there. SpeedTabView swaps the sprite on this image
        // when the game pauses or resumes.
        speedTab.PauseButton = IconButton(Slot(speed, "PauseButton", 0), SpeedTabView.PauseSprite, ButtonColor, out speedTab.PauseImage);
        speedTab.SpeedUpButton = IconButton(Slot(speed, "SpeedUpButton", 1), InterfaceIcons.SpeedUp, ButtonColor);
        speedTab.TurnOffUIButton = IconButton(Slot(speed, "TurnOffUIButton", 2), "TurnOnUITrue", ButtonColor, out speedTab.TurnoffUIImage);
        speedTab.HelpButton = IconButton(Slot(speed, "HelpButton", 3), InterfaceIcons.Help, ButtonColor);
        view.SpeedTabView = speedTab;

        // Stretched over the whole screen so its buttons can anchor to different corners. It
        // carries no picture of its own: one that takes raycasts would cover the touch area and
        // the panels created before it.
        var actions = Fill(rect, "ActionTabView");
        var actionTab = actions.SceneObject.AddComponent<ActionTabView>();
        actionTab.SettingButton = IconButton(At(actions, "SettingButton", new Vector2(1, 1), new Vector2(settingsX, -Margin - 8), new Vector2(ButtonSize, ButtonSize)), InterfaceIcons.Settings, ButtonColor);
        actionTab.DeleteAllButton = IconButton(BottomRight(actions, "DeleteAllButton", 0), InterfaceIcons.DeleteAll, ButtonColor);
        actionTab.DeleteSelectedButton = IconButton(BottomRight(actions, "DeleteSelectedButton", 1), InterfaceIcons.Delete, ButtonColor);
        actionTab.UndoButton = IconButton(BottomRight(actions, "UndoButton", 2), InterfaceIcons.Undo, ButtonColor);
        view.ActionTabView = actionTab;

        // Left empty because GameplayScreenView.ShowItemName fills and animates it. The centred
        // pivot makes the name grow evenly to all sides when its scale goes up from 0.5.
        var name = At(rect, "ItemNameText", new Vector2(0.5f, 1), new Vector2(120, -200), new Vector2(900, 110), new Vector2(0.5f, 0.5f));
        view.ItemNameText = Text(name, string.Empty, 68, Ink);

        // With the pivot at the top middle, the anchored position names the top of the hand rather
        // than its centre, so the hand hangs below the spot it is placed on.
        var pointer = At(rect, "PointerImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), new Vector2(0.5f, 1f));
        view.PointerImage = Picture(pointer, InterfaceIcons.Hand, Color.White);
        pointer.SceneObject.SetActive(false);

        // Both buttons get the same place at the middle of the right edge, so showing the two
        // together would put one on top of the other.
        view.CreativeHideUIButton = Hidden(rect, "CreativeHideUIButton", InterfaceIcons.Close);
        view.OpenUIButton = Hidden(rect, "OpenUIButton", "TurnOnUITrue");
        ViewTransitions.AddFade(root, 0.2, 0.2);
    }

    // The bar's grid: one row of square tabs, scrolled sideways.
    private static TAdapter TabAdapter<TAdapter>(RectTransform bar, ObjectTemplate cell) where TAdapter : GridAdapter<GridParams, MyGridItemViewsHolder>, new()
    {
        // The margin of 8 leaves 126 - 16 = 110 of the bar's height, exactly one cell, so bar
        // height, margin and CellSize have to change together.
        var grid = Fill(bar, "Adapter", 8f);
        var adapter = grid.SceneObject.AddComponent<TAdapter>();
        adapter.Parameters = new GridParams
        {
            CellTemplate = cell,
            CellSize = new Vector2(TabBarHeight, TabBarHeight),
            CellsPerLine = 1,
            Orientation = ScrollOrientation.Horizontal,
            Spacing = 8f,
        };
        return adapter;
    }

    /// <summary>
    /// A content panel: the grid (which slides) with the title strip above it and, outside its inner edge, the team
    /// picker and the resize slider; the hide button stays at the screen's edge.
    /// </summary>
    private static ContentController PanelRoot(RectTransform parent, string name, bool hideToTheRight, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 position)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        var panel = rect.SceneObject.AddComponent<ContentController>();
        panel.HideToTheRight = hideToTheRight;

        // The title strip, team picker and slider are children of this grid object, so they slide
        // along with it. Whatever has to stay put belongs under rect instead.
        var grid = Fill(rect, "Adapter");
        Panel(grid, PanelColor);
        var adapter = grid.SceneObject.AddComponent<EntityContentAdapter>();
        adapter.Parameters = new GridParams
        {
            CellTemplate = EntityContentCell,
            CellSize = new Vector2(160, 160),
            CellsPerLine = 3,
            Viewport = Fill(grid, "Viewport", 6f),
        };
        panel.Adapter = adapter;

        // The vertical anchors 1 to 1.1 place the strip on top of the grid, outside its rectangle,
        // with a tenth of its height: 80 for a grid 800 tall.
        var strip = Span(grid, "TitleBar", new Vector2(0, 1), new Vector2(1, 1.1f));
        Panel(strip, StripColor);
        var title = Span(strip, "Title", new Vector2(0, 0.05f), new Vector2(1, 0.95f));
        // Clear of the hide button, which sits over the strip's outer end.
        title.OffsetMin = new Vector2(hideToTheRight ? 8f : HideButtonSize + 8f, 0f);
        // OffsetMax counts from the right anchor, so a negative value moves inwards. The right
        // panel keeps 76 + 8 = 84 free on the right and 8 on the left; the left panel has it the
        // other way round.
        title.OffsetMax = new Vector2(hideToTheRight ? -HideButtonSize - 8f : -8f, 0f);
        panel.Title = Text(title, string.Empty, 40, Ink);
        // Takes the quarter of the strip at the panel's inner end, opposite the hide button.
        var mirror = Span(strip, "AdditionButton", new Vector2(hideToTheRight ? 0f : 0.75f, 0f), new Vector2(hideToTheRight ? 0.25f : 1f, 1f), 6f);
        panel.AdditionButton = IconButton(mirror, InterfaceIcons.Mirror, ButtonColor);

        // These two values mirror the side pieces. On the left panel the anchor is x = 1, the
        // offset +14 and the pivot 0, so a piece starts 14 right of the panel; on the right panel
        // they are 0, -14 and 1, so it ends 14 left of it.
        var inner = hideToTheRight ? 0f : 1f;
        var outward = hideToTheRight ? -1f : 1f;
        var team = At(grid, "SetTeamView", new Vector2(inner, 1), new Vector2(outward * 14f, 0), new Vector2(112, 3 * 112 + 16), new Vector2(1f - inner, 1));
        Panel(team, PanelColor);
        // Button places and TeamColors are indexed 0 to 2, while the ids in SetTeamView run from 1
        // to 3: index 0 belongs to team 1. Keep the three in the same order.
        var picker = team.SceneObject.AddComponent<SetTeamView>();
        (picker.RedTeamButton, picker.RedTeamBorder) = TeamButton(team, "RedTeamButton", 0, Templates.Art.MarkerArt.TeamColors[0]);
        (picker.YellowTeamButton, picker.YellowTeamBorder) = TeamButton(team, "YellowTeamButton", 1, Templates.Art.MarkerArt.TeamColors[1]);
        (picker.GreenTeamButton, picker.GreenTeamBorder) = TeamButton(team, "GreenTeamButton", 2, Templates.Art.MarkerArt.TeamColors[2]);
        // Fully wired first, then hidden; SetTeamView.ShowView switches it on.
        team.SceneObject.SetActive(false);
        panel.SetTeamView = picker;

        // Stands on the grid's lower edge, while the team picker hangs from the upper one on the
        // same side.
        var sliderRect = At(grid, "ContentSliderView", new Vector2(inner, 0), new Vector2(outward * 14f, 0), new Vector2(460, 140), new Vector2(1f - inner, 0));
        Panel(sliderRect, PanelColor);
        panel.ContentSliderView = ResizeSlider(sliderRect);
        sliderRect.SceneObject.SetActive(false);

        // A child of rect and not of grid, so it does not slide away with the panel's contents.
        var hide = At(rect, "HideButton", new Vector2(hideToTheRight ? 1 : 0, 1), Vector2.Zero, new Vector2(HideButtonSize, HideButtonSize));
        panel.HideButton = IconButton(hide, InterfaceIcons.Arrow, ButtonColor, out panel.HideButtonImage, 0.5f);
        // The arrow points the way the panel goes when pressed: out.
        panel.HideButtonImage.Transform.LocalEulerAngles = new Vector3(0, 0, hideToTheRight ? 0f : 180f);
        return panel;
    }

    /// <summary>
    /// Each step of 112 is a 96 button plus a gap of 16, so the tops lie at 8, 120 and 232 below
    /// the picker's top. The border is created after the swatch so that it is drawn over it;
    /// SetTeamView later colours it to mark the choice.
    /// </summary>
    private static (Button, Image) TeamButton(RectTransform team, string name, int index, Color colour)
    {
        var rect = At(team, name, new Vector2(0.5f, 1), new Vector2(0, -8 - index * 112), new Vector2(96, 96), new Vector2(0.5f, 1));
        var swatch = Picture(Fill(rect, "Swatch", 10f), SandboxPictures.Panel, colour, raycast: true);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = swatch;
        var border = Picture(Fill(rect, "Border"), SandboxPictures.Frame, Color.White);
        return (button, border);
    }

    /// <summary>
    /// Puts the Slider on the track and the ContentSliderView on the surrounding panel, and returns
    /// the latter.
    /// </summary>
    private static ContentSliderView ResizeSlider(RectTransform rect)
    {
        var caption = Text(At(rect, "Caption", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(420, 40)), "Size", 28, Muted);
        caption.RaycastTarget = false;
        var track = At(rect, "Track", new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(300, 26));
        Picture(track, SandboxPictures.Panel, StripColor, raycast: true);
        var fillArea = Fill(track, "FillArea", 4f);
        var fill = RectTransform.Create("Fill", fillArea);
        // No extra size beyond the anchors, so the fill is exactly as long as the slider makes it.
        fill.SizeDelta = Vector2.Zero;
        Picture(fill, SandboxPictures.Panel, SandboxColors.Highlight);
        var handle = RectTransform.Create("Handle", fillArea);
        handle.SizeDelta = new Vector2(40, 40);
        Picture(handle, InterfaceIcons.StickKnob, Color.White);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Transition = SelectionTransition.None;
        // The range is set before the value so that 1 already lies inside it. The handle then
        // starts at (1 - 0.5) / (2 - 0.5), a third of the way along, and no change event is
        // raised. The texts 0.50, 2.00 and 1.00 below are typed by hand and must follow these
        // numbers.
        slider.MinValue = 0.5f;
        slider.MaxValue = 2f;
        slider.SetValueWithoutNotify(1f);
        var view = rect.SceneObject.AddComponent<ContentSliderView>();
        view.slider = slider;
        view.MinValueText = Text(At(rect, "MinValueText", new Vector2(0, 0.5f), new Vector2(8, -6), new Vector2(70, 40), new Vector2(0, 0.5f)), "0.50", 24, Muted);
        view.MaxValueText = Text(At(rect, "MaxValueText", new Vector2(1, 0.5f), new Vector2(-8, -6), new Vector2(70, 40), new Vector2(1, 0.5f)), "2.00", 24, Muted);
        view.ValueText = Text(At(rect, "ValueText", new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(200, 36), new Vector2(0.5f, 0)), "1.00", 28, Ink);
        return view;
    }

    private static void BuildEntityContentCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        // Must match the CellSize that PanelRoot gives the grid.
        rect.SizeDelta = new Vector2(160, 160);
        var view = root.AddComponent<EntityContentView>();
        var background = Picture(Fill(rect, "Background", 4f), SandboxPictures.Panel, CellColor, raycast: true);
        view.Button = root.AddComponent<Button>();
        view.Button.TargetGraphic = background;
        var icon = Span(rect, "Icon", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.95f));
        view.Icon = Picture(icon, null, Color.White);
        view.Icon.PreserveAspect = true;
        // The name's upper limit is taken from ContentController, so the label follows when that
        // share changes.
        var label = Span(rect, "ItemName", new Vector2(0.05f, 0.02f), new Vector2(0.95f, ContentController.ActionNameShare));
        view.ItemName = Text(label, string.Empty, 24, Ink);
        view.ItemName.LineSpacing = 0.9f;
        view.Border = Picture(Fill(rect, "Border"), SandboxPictures.Frame, Color.White);
        // Created after icon, name and border, so it dims them all; with an alpha of 150 out of
        // 255 they still show through. The lock comes after it and stays bright.
        view.blurImage = Picture(Fill(rect, "blurImage", 4f), SandboxPictures.Panel, new Color(10, 12, 20, 150));
        view.iconLock = Picture(Span(rect, "iconLock", new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f)), InterfaceIcons.Lock, Color.White);
        view.iconLock.PreserveAspect = true;
        // A new cell starts unlocked. The references are already stored, so the view can switch
        // both on later.
        view.blurImage.SceneObject.SetActive(false);
        view.iconLock.SceneObject.SetActive(false);
    }

    private static void BuildEntityTabCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(TabBarHeight, TabBarHeight);
        var view = root.AddComponent<EntityTabItemView>();
        var background = Picture(Fill(rect, "Background", 3f), SandboxPictures.Panel, CellColor, raycast: true);
        view.Button = root.AddComponent<Button>();
        view.Button.TargetGraphic = background;
        // The inset is 110 * 0.16 = 17.6, which leaves an icon area of about 75; the lock's inset
        // of 33 leaves 44.
        view.Icon = Picture(Fill(rect, "Icon", TabBarHeight * 0.16f), null, Color.White);
        view.Icon.PreserveAspect = true;
        view.Border = Picture(Fill(rect, "Border"), SandboxPictures.Frame, Color.White);
        view.blurImg = Picture(Fill(rect, "blurImg", 3f), SandboxPictures.Panel, new Color(10, 12, 20, 150));
        view.lockIcon = Picture(Fill(rect, "lockIcon", TabBarHeight * 0.3f), InterfaceIcons.Lock, Color.White);
        view.blurImg.SceneObject.SetActive(false);
        view.lockIcon.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The same build as the element tab, but without dimming and lock, so this cell has no locked
    /// look.
    /// </summary>
    private static void BuildAdditionalTabCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = new Vector2(TabBarHeight, TabBarHeight);
        var view = root.AddComponent<AdditionalTabItemView>();
        var background = Picture(Fill(rect, "Background", 3f), SandboxPictures.Panel, CellColor, raycast: true);
        view.Button = root.AddComponent<Button>();
        view.Button.TargetGraphic = background;
        view.Icon = Picture(Fill(rect, "Icon", TabBarHeight * 0.16f), null, Color.White);
        view.Icon.PreserveAspect = true;
        view.Border = Picture(Fill(rect, "Border"), SandboxPictures.Frame, Color.White);
    }

    /// <summary>
    /// Slots start at 12, 128, 244 and 360. The last ends at 464, which leaves 12 in the 476 wide
    /// bar.
    /// </summary>
    private static RectTransform Slot(RectTransform bar, string name, int index) =>
        At(bar, name, new Vector2(0, 0.5f), new Vector2(12 + index * (ButtonSize + 12), 0), new Vector2(ButtonSize, ButtonSize), new Vector2(0, 0.5f));

    /// <summary>
    /// Index 0 is the rightmost and each step goes 120 to the left, so the row reads undo, delete
    /// selected, delete all. The lower edge sits at BannerMargin, clear of the banner.
    /// </summary>
    private static RectTransform BottomRight(RectTransform parent, string name, int index) =>
        At(parent, name, new Vector2(1, 0), new Vector2(-Margin - index * (ButtonSize + 16), BannerMargin), new Vector2(ButtonSize, ButtonSize));

    private static Button Hidden(RectTransform parent, string name, string glyph)
    {
        var button = IconButton(At(parent, name, new Vector2(1, 0.5f), new Vector2(-Margin, 0), new Vector2(ButtonSize, ButtonSize)), glyph, ButtonColor);
        button.SceneObject.SetActive(false);
        return button;
    }
}
