/*
 * Builds the level-select screen and its level cells in code. BuildScreen assigns the home button,
 * coin counter and grid to the screen view, and gives the grid CellTemplate and CellSize.
 * BuildCell then makes each cell with a star view, whose InitView later sets the number,
 * background and stars from the level's record. The view properties without a default must be
 * assigned here, before a presenter uses them.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Templates;
using static Panekit.Quests.Screens.QuestUi;
using static Panekit.Scenes.Templates.MetaScreenUi;

namespace Panekit.Scenes.LevelSelect;

/// <summary>The plain layouts of the level-select screen and its level cell (the cell with stars).</summary>
public static class PanekitLevelSelectTemplates
{
    public static readonly Vector2 CellSize = new(200, 220);

    /// <summary>
    /// The key is the base view's name although BuildCell adds the derived star view; the grid
    /// adapter is typed on the base, so it accepts either.
    /// </summary>
    public static readonly ObjectTemplate CellTemplate = new(nameof(PanekitLevelItemView), BuildCell);
    public static readonly ObjectTemplate ScreenTemplate = new(nameof(PanekitLevelSelectScreenView), BuildScreen);

    /// <summary>
    /// The four status tiles are made when the first cell is built and shared by the cells after
    /// it.
    /// </summary>
    private static readonly Lazy<Sprite> LockedSprite = new(() => Tile("levels/locked", new Color(58, 64, 86)));
    private static readonly Lazy<Sprite> NowSprite = new(() => Tile("levels/now", new Color(214, 150, 20)));
    private static readonly Lazy<Sprite> PassedSprite = new(() => Tile("levels/passed", new Color(46, 140, 86)));
    private static readonly Lazy<Sprite> SkippedSprite = new(() => Tile("levels/skipped", new Color(190, 100, 48)));

    private static Sprite Tile(string key, Color color) =>
        new(key, TextureFactory.RoundedBox(key, 64, 64, 20, color), border: new Vector4(22, 22, 22, 22));

    private static void BuildScreen(SceneObject root)
    {
        var rect = Screen(root);
        var view = root.AddComponent<PanekitLevelSelectScreenView>();
        view.HomeButton = Button(rect, "HomeButton", "Home", new Vector2(0, 1), new Vector2(40, -36), new Vector2(200, 84), Go);
        Title(rect, "Levels", new Vector2(270, -38));
        view.CoinText = Coins(rect, "CoinText", new Vector2(1, 1), new Vector2(-40, -36));
        var panel = RectTransform.Create("GridPanel", rect);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        // With the anchors at the parent's corners, the offsets are margins: 40 at the sides, 110
        // below and 160 above, where the title and buttons sit.
        panel.OffsetMin = new Vector2(40, 110);
        panel.OffsetMax = new Vector2(-40, -160);
        Fill(panel, Panel, raycast: false);
        var grid = RectTransform.Create("LevelGridAdapter", panel);
        grid.Stretch(12);
        view.LevelGridAdapter = Grid<PanekitLevelGridAdapter>(grid, CellTemplate, CellSize);
    }

    private static void BuildCell(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.SizeDelta = CellSize;
        var background = root.AddComponent<Image>();
        // A start value only; InitView chooses the sprite by status.
        background.Sprite = LockedSprite.Value;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = background;
        var view = root.AddComponent<PanekitLevelItemWithStarView>();
        // One image serves as both the button's graphic and the status background.
        view.BackgroundImage = background;
        view.LevelButton = button;
        view.LockedSprite = LockedSprite.Value;
        view.NowSprite = NowSprite.Value;
        view.PassedSprite = PassedSprite.Value;
        view.SkippedSprite = SkippedSprite.Value;
        var text = RectTransform.Create("LevelText", rect);
        text.Stretch(18);
        view.LevelText = Text(text, "1", 76, Color.White, bold: true, TextAnchor.MiddleCenter);
        var stars = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // Centres lie at -52, 0 and 52, so stars 48 wide stand 4 apart.
            var star = Icon(rect, "Star" + i, new Vector2(0.5f, 0), new Vector2((i - 1) * 52, 26), new Vector2(48, 48));
            star.Sprite = MetaScreenUi.Star;
            star.Color = new Color(255, 226, 120);
            stars.Add(star.SceneObject);
        }
        // Order matters: InitView shows the stars whose index is below StarCount, so two stars
        // light Star0 and Star1, from the left.
        view.StarList = stars.ToArray();
    }
}
