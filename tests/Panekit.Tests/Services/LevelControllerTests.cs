/*
 * Exercises the level controller of a complete in-memory game: playing, losing, passing, skipping
 * and selecting levels, reward lookups, and level and feature unlocking. xUnit builds a new
 * instance for each test case, so each one starts from a fresh game whose tables and user data the
 * constructor has loaded. The tests then drive the controller and read the outcome from its
 * getters, from signals on the game's bus and from the store's save count and JSON.
 */
using Panekit.Models;
using Panekit.Signals;
using Panekit.Tests.Support;

namespace Panekit.Tests.Services;

public sealed class LevelControllerTests : IDisposable
{
    // Reward rows at levels 5 and 10.
    private const string Levels = """
        Level,PrefabName,Description,Rewards,AltReward
        1,,,,
        2,,,,
        3,,,,
        4,,,,
        5,,,SkinGold,
        6,,,,
        7,,,,
        8,,,,
        9,,,,
        10,,,"SkinDefault,SkinGold",Coin:50
        11,,,,
        """;

    private readonly MetaGame _game = new MetaGame(levelCsv: Levels).Start();

    public LevelControllerTests()
    {
        _game.LoadTables();
        _game.LoadUserData();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Pass_counts_before_its_signal_lose_after_and_every_level_change_saves_the_new_state()
    {
        var levels = _game.Levels;
        var log = new List<string>();
        // Evaluated inside the signal handlers, so it captures what a subscriber sees at that
        // moment, not the state after the call has returned.
        string Seen(int level) => $"saves {_game.Store.SaveCount}, wins {levels.GetLevelData(level).WinCount}, losses {levels.GetLevelData(level).LoseCount}";
        _game.Bus.Subscribe<LevelEndedSignal>(s => log.Add($"{(s.IsWin ? "won" : "lost")} {s.Level} in {s.Time}s ({Seen(s.Level)}){(s.CurrentIdToValue is null ? "" : " with values")}"));
        _game.Bus.Subscribe<LevelSkippedSignal>(s => log.Add($"skipped {s.Level} in {s.Time}s ({Seen(s.Level)})"));
        _game.Bus.Subscribe<LevelStartedSignal>(s => log.Add($"started {s.Level}"));

        levels.PlayCurrentLevel();
        // The loss signal reports 0 losses and 0 saves, and the win that follows sees 1 of each,
        // so a loss is counted and saved only after its subscribers have run.
        levels.LoseCurrentLevel(12);
        levels.PassCurrentLevel(30);
        levels.SkipCurrentLevel(4);
        levels.LoseCurrentLevel();
        levels.LoseCurrentLevel();
        // Selecting a level saves as well: the second loss on level 3 sees 4 saves and brings them
        // to 5, this call makes 6, and the last skip sees 6.
        levels.SelectLevel(1);
        levels.SkipCurrentLevel();

        Assert.Equal(
        [
            "started 1",
            "lost 1 in 12s (saves 0, wins 0, losses 0)",
            "won 1 in 30s (saves 1, wins 1, losses 1)",
            "skipped 2 in 4s (saves 2, wins 0, losses 0)",
            "lost 3 in 0s (saves 3, wins 0, losses 0)",
            "lost 3 in 0s (saves 4, wins 0, losses 1)",
            "skipped 1 in 0s (saves 6, wins 1, losses 1)",
        ], log);
        Assert.Equal(7, _game.Store.SaveCount);
        // Level 1 passed and level 2 skipped give 2 surpassed levels but 1 win, and MaxLevel stays
        // 1. Skipping from the reselected level 1 moves the current level to 2.
        Assert.Equal((2, 1, 2, 1, 3), (levels.CurrentLevel, levels.MaxLevel, levels.TotalLevelSurpassed, levels.TotalWin, levels.TotalLose));
        // Skipping level 1 after it was passed leaves it Passed, and level 3 is still Locked
        // although it was lost twice.
        Assert.Equal([LevelData.Status.Passed, LevelData.Status.Skipped, LevelData.Status.Locked], levels.GetAllLevels().Take(3).Select(l => l.LevelStatus));
        Assert.StartsWith("""{"UnlockedFeature":318,"CurrentLevel":2,"LevelToLevelData":{"1":{"Level":1,"LevelStatus":1,"StarCount":0,"LoseCount":1,"WinCount":1}""",
            _game.Store.Store["LD-PanekitUserLevelData"]);
    }

    [Theory]
    [InlineData(1, 0.2f)]
    [InlineData(5, 1f)]
    [InlineData(7, 0.4f)]
    [InlineData(10, 1f)]
    [InlineData(11, 0f)]
    public void Reward_progress_runs_from_the_previous_reward_level_to_the_next(int level, float progress)
    {
        // Level 7 lies between the rewards at 5 and 10, so its progress is (7 - 5) / (10 - 5) =
        // 0.4. Before the first reward the count starts at 0, which gives level 1 its 1 / 5 = 0.2.
        Assert.Equal(progress, _game.Levels.GetRewardProgress(level), 5);
    }

    [Fact]
    public void The_next_reward_is_its_first_item_not_owned_yet_and_past_the_last_reward_level_there_is_none()
    {
        var levels = _game.Levels;

        // Level 7 looks ahead to level 10, whose list begins with SkinDefault; that skin is
        // already owned, so SkinGold is returned.
        Assert.Equal(("SkinGold", "SkinGold", null), (levels.GetRewardId(2), levels.GetRewardId(7), levels.GetRewardId(11)));
        Assert.Equal(new Dictionary<string, int> { ["Coin"] = 50 }, levels.GetAltReward(6));
        // Level 3 leads to level 5, which has a reward but no alternative, so the result is an
        // empty map; null is kept for levels with no reward ahead.
        Assert.Empty(levels.GetAltReward(3)!);
        Assert.Null(levels.GetAltReward(11));
        _game.Inventory.UpdateStatusItemData("SkinGold", PanekitItemData.Status.Owned);
        Assert.Null(levels.GetRewardId(7));
    }

    [Fact]
    public void Level_one_opens_fresh_progress_and_a_pass_opens_exactly_the_next_level()
    {
        var levels = _game.Levels;
        Assert.Equal((true, false), (levels.CheckLevelIsUnlockedStatus(1), levels.CheckLevelIsUnlockedStatus(2)));

        levels.PassCurrentLevel();

        Assert.Equal((true, false), (levels.CheckLevelIsUnlockedStatus(2), levels.CheckLevelIsUnlockedStatus(3)));
    }

    [Fact]
    public void Features_unlock_by_shared_bits_of_the_stored_flags()
    {
        var levels = _game.Levels;
        Assert.Equal((true, false), (levels.IsFeatureUnlocked(PanekitItemData.UnlockType.Ads), levels.IsFeatureUnlocked(PanekitItemData.UnlockType.DailyReward)));

        levels.UnlockFeature(PanekitItemData.UnlockType.DailyReward);

        // A fresh record holds 318, and 382 is 318 + 64: the unlock adds its bit and keeps the
        // ones already set.
        Assert.Equal((PanekitItemData.UnlockType)382, levels.UnlockedFeature);
    }
}
