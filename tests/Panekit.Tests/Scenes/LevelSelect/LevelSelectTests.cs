/*
 * Drives the level select screen over level tables generated in code: the look of the cells, the
 * effect of a tap on the level records, scrolling to the current level, and the way home. Cells
 * take their look when the grid binds them, so tests write the records and pick the current level
 * before opening the screen. Set writes a record and Cell finds the view bound to a level. Both
 * the view and the record are then compared, since showing a level can also change its star count.
 */
using System.Globalization;
using Engine.UI;
using Panekit.Models;
using Panekit.Scenes.Home;
using Panekit.Scenes.LevelSelect;
using Panekit.Tests.Support;

namespace Panekit.Tests.Scenes.LevelSelect;

[Collection("Engine")]
public sealed class LevelSelectTests
{
    /// <summary>
    /// Writes the header and then one row per level, each a number followed by four empty fields:
    /// Levels(2) gives "1,,,," and "2,,,,".
    /// </summary>
    private static string Levels(int count) =>
        "Level,PrefabName,Description,Rewards,AltReward\n" + string.Join("\n", Enumerable.Range(1, count).Select(l => l.ToString(CultureInfo.InvariantCulture) + ",,,,"));

    /// <summary>
    /// Levels count from 1 and grid items from 0, so level 3 is item 2. Only a cell in view has a
    /// holder; for any other level this throws with the level's number rather than failing later on
    /// a null.
    /// </summary>
    private static PanekitLevelItemWithStarView Cell(PanekitLevelSelectScreenPresenter screen, int level)
    {
        var holder = screen.View.LevelGridAdapter.GetItemViewsHolderIfVisible(level - 1) ?? throw new InvalidOperationException($"Level {level} is not shown.");
        return holder.Root.SceneObject.GetComponentInChildren<PanekitLevelItemWithStarView>(includeInactive: true)!;
    }

    [Fact]
    public void Cells_show_their_status_the_current_level_and_only_the_stars_of_passed_levels()
    {
        using var world = new MetaScreensWorld(levels: Levels(6));
        var levels = world.Levels;
        // Levels 2 and 3 get stars they must not keep: the skipped 3 and the locked 1 both end as
        // 0 in the record, while the passed level keeps its 2.
        Set(levels, 1, LevelData.Status.Passed, 2);
        Set(levels, 2, LevelData.Status.Skipped, 3);
        Set(levels, 3, LevelData.Status.Locked, 1);
        levels.SelectLevel(3);

        var screen = world.Open<PanekitLevelSelectScreenPresenter>();

        var passed = Cell(screen, 1);
        Assert.Same(passed.PassedSprite, passed.BackgroundImage.Sprite);
        Assert.Equal([true, true, false], passed.StarList.Select(s => s.ActiveSelf));
        Assert.Equal(TextAnchor.UpperCenter, passed.LevelText.Alignment);
        var skipped = Cell(screen, 2);
        Assert.Same(skipped.SkippedSprite, skipped.BackgroundImage.Sprite);
        Assert.All(skipped.StarList, s => Assert.False(s.ActiveSelf));
        Assert.Equal(0, levels.GetLevelData(2).StarCount);
        Assert.Equal(TextAnchor.MiddleCenter, skipped.LevelText.Alignment);
        // The current level: its own look whatever its status, and no tap while it is locked.
        var current = Cell(screen, 3);
        Assert.Same(current.NowSprite, current.BackgroundImage.Sprite);
        Assert.False(current.LevelButton.Interactable);
        Assert.Equal(0, levels.GetLevelData(3).StarCount);
        // Level 4 was never written to, so it shows how an untouched record looks: locked, with
        // its number.
        Assert.Equal("4", Cell(screen, 4).LevelText.Text);
        Assert.Same(Cell(screen, 4).LockedSprite, Cell(screen, 4).BackgroundImage.Sprite);
        Assert.True(passed.LevelButton.Interactable);
    }

    [Fact]
    public void Tapping_any_enabled_cell_passes_the_current_level_with_one_to_three_stars_and_leaves_the_tapped_one()
    {
        using var world = new MetaScreensWorld(levels: Levels(6));
        Set(world.Levels, 1, LevelData.Status.Passed, 1);
        world.Levels.SelectLevel(4);
        var screen = world.Open<PanekitLevelSelectScreenPresenter>();

        // Level 1 can be tapped because it is passed. Level 4, the current one, is still locked,
        // so its own button would not take the tap.
        world.Click(Cell(screen, 1).LevelButton);

        var current = world.Levels.GetLevelData(4);
        Assert.Equal(LevelData.Status.Passed, current.LevelStatus);
        Assert.InRange(current.StarCount, 1, 3);
        // The tapped level keeps the one star it was given, and the current level does not move on
        // to 5.
        Assert.Equal(1, world.Levels.GetLevelData(1).StarCount);
        Assert.Equal(4, world.Levels.CurrentLevel);
        // Not redrawn: the cell still shows the old look until the grid binds again.
        Assert.Same(Cell(screen, 4).NowSprite, Cell(screen, 4).BackgroundImage.Sprite);
    }

    /// <summary>
    /// The index is the level minus one, held between 0 and the last cell: level 31 of 30 gives 29,
    /// level 0 gives 0, and an empty grid gives 0 rather than -1.
    /// </summary>
    [Theory]
    [InlineData(1, 30, 0)]
    [InlineData(12, 30, 11)]
    [InlineData(30, 30, 29)]
    [InlineData(31, 30, 29)]
    [InlineData(0, 30, 0)]
    [InlineData(3, 0, 0)]
    public void The_grid_scrolls_to_the_current_levels_own_cell_within_the_grid(int level, int count, int index) =>
        Assert.Equal(index, PanekitLevelSelectScreenPresenter.ScrollIndex(level, count));

    // Eight cells a line: level 24 ends a line, so the level number itself would name the next line's first cell.
    [Theory]
    [InlineData(24)]
    [InlineData(60)]
    public void Opening_brings_the_current_level_into_view_and_stops_at_the_end_for_the_last(int current)
    {
        using var world = new MetaScreensWorld(levels: Levels(60));
        world.Levels.SelectLevel(current);

        var screen = world.Open<PanekitLevelSelectScreenPresenter>();
        world.Seconds(1.2);

        var grid = screen.View.LevelGridAdapter;
        Assert.Equal(8, grid.CellsPerLine);
        Assert.NotNull(grid.GetItemViewsHolderIfVisible(current - 1));
        var start = grid.GetItemStart(current - 1);
        var end = grid.ContentSize - grid.ViewportSize;
        // The grid cannot scroll past its content less one viewport, so the expected offset is the
        // smaller of the cell's start and that end. Lines near the bottom, such as the one with
        // level 60, stop at the end.
        Assert.Equal(Math.Min(start, end), grid.ScrollOffset, 1);
    }

    [Fact]
    public void A_level_status_outside_locked_passed_and_skipped_stops_the_cell_naming_the_status()
    {
        using var world = new MetaScreensWorld(levels: Levels(3));
        var screen = world.Open<PanekitLevelSelectScreenPresenter>();

        // InitView is called directly on a bound cell with a number the enum does not name, so the
        // exception reaches the test instead of being raised while the grid binds.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Cell(screen, 1).InitView(new LevelData(1, (LevelData.Status)7), world.Levels));

        Assert.Equal("levelStatus", error.ParamName);
    }

    [Fact]
    public void Home_opens_the_simple_home_and_the_counter_shows_the_balance()
    {
        using var world = new MetaScreensWorld(levels: Levels(3));
        world.Inventory.UpdateCurrency(42);
        var screen = world.Open<PanekitLevelSelectScreenPresenter>();
        Assert.Equal("42", screen.View.CoinText.currencyValueText!.Text);

        world.Click(screen.View.HomeButton);

        Assert.IsType<PanekitHomeSimpleScreenPresenter>(world.Current);
    }

    /// <summary>
    /// Changes the object GetLevelData returns, with no call to store it, so this relies on the
    /// controller handing out the same record the screen reads later.
    /// </summary>
    private static void Set(global::Panekit.Services.PanekitLevelDataController levels, int level, LevelData.Status status, int stars)
    {
        var data = levels.GetLevelData(level);
        data.LevelStatus = status;
        data.StarCount = stars;
    }
}
