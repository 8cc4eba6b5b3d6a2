/*
 * Tests the racing event: the stored race record, the controller that moves opponents' scores, the
 * country flags, and the popup that shows them. The nested Race writes a record into the store and
 * then loads the game, so a test starts from known scores and dates. The target score is 0 until a
 * remote-config fetch is signalled, so tests that need the real target call Fetched first. The
 * popup tests use a MetaScreenWorld instead and tick it through the animations.
 */
using Engine.Scene;
using Integrations.Core.Configs;
using Keelstone.UIModule.MVP;
using Keelstone.Utilities.UserData;
using Newtonsoft.Json;
using Panekit.Events;
using Panekit.Tests.Support;

namespace Panekit.Tests.Events;

[Collection("Engine")]
public sealed class RacingEventTests
{
    /// <summary>
    /// Every stored date is an offset from the game's start time, which keeps the elapsed and
    /// remaining hours exact.
    /// </summary>
    private static readonly DateTime Now = MetaGame.Start0;

    /// <summary>A race of the test's own, the player at index 0, in the meta-game's records with the packaged settings and the flag pictures.</summary>
    private sealed class Race : IDisposable
    {
        /// <summary>
        /// The record must be in the store before LoadUserData, or the controller would work on a
        /// fresh race. Opponent scores go to indexes 1 and up, so opponentScores[0] belongs to
        /// racer 1. The last score change is dated an hour back, which gives the simulation one
        /// hour to cover.
        /// </summary>
        public Race(DateTime endDate, params int[] opponentScores)
        {
            var players = new Dictionary<int, object> { [0] = new { Name = "You", CountryCode = "us" } };
            for (var i = 0; i < opponentScores.Length; i++) players[i + 1] = new { Name = "Rival" + i, CountryCode = "jp", Score = opponentScores[i] };
            Game.Store.Store["LD-" + nameof(PanekitEventRacingData)] = JsonConvert.SerializeObject(new
            {
                startDate = Now.AddDays(-1), endDate, lastRandomTime = Now.AddHours(-1), yourIndex = 0, playerIndexToData = players,
            });
            Game.Start();
            Game.LoadUserData();
            Controller.CountryFlags = PanekitRacingTemplates.AddCountryFlags(new SceneObject("Flags"));
        }

        /// <summary>
        /// Property initializers run in order before the constructor body, so the engine exists
        /// before the game that uses it.
        /// </summary>
        public TestRuntime Engine { get; } = new();

        public MetaGame Game { get; } = new();

        public PanekitEventRacingDataController Controller => Game.Container.Resolve<PanekitEventRacingDataController>();

        /// <summary>
        /// Raises the fetch signal directly, without a remote source; the controller answers by
        /// taking up the target score of 1000.
        /// </summary>
        public void Fetched() => Game.Bus.Fire(new RemoteConfigFetchedSucceededSignal());

        /// <summary>
        /// Disposed in the reverse of their creation, so the game is gone before its engine.
        /// </summary>
        public void Dispose()
        {
            Game.Dispose();
            Engine.Dispose();
        }
    }

    [Fact]
    public void A_fresh_race_starts_eighteen_hours_before_today_s_midnight_with_no_end_and_the_player_somewhere_in_the_five()
    {
        using var engine = new TestRuntime();
        ILocalData record = new PanekitEventRacingData();
        record.Init();
        var race = (PanekitEventRacingData)record;

        // Eighteen hours before midnight is 06:00 on the previous day, so a fresh race is already
        // running.
        Assert.Equal(Panekit.Utils.DeviceClock.LocalNow.Date.AddHours(-18), race.startDate);
        Assert.Equal(race.startDate, race.lastRandomTime);
        Assert.Equal(DateTime.MinValue, race.endDate);
        Assert.InRange(race.yourIndex, 0, 4);
    }

    [Fact]
    public void The_first_read_of_the_end_fixes_it_between_a_day_and_a_half_before_and_the_racing_days_after_the_start()
    {
        // DateTime.MinValue marks an end that has not been chosen yet. The first read of EndDate
        // picks one and the later read must return the same value, though the choice is random.
        using var race = new Race(DateTime.MinValue, 100);
        var end = race.Controller.EndDate;
        var days = (end - race.Controller.StartDate).TotalDays;
        Assert.InRange(days, 7 - 1.5, 7);
        Assert.Equal(end, race.Controller.EndDate);
    }

    [Fact]
    public void An_opponent_closes_thirty_to_a_hundred_and_ten_percent_of_the_step_towards_the_target_share()
    {
        using var race = new Race(Now.AddHours(10), 300, 800, 900);
        // Without this the target would be 0, and every opponent would have a gap below zero.
        race.Fetched();
        Assert.Equal(1000, race.Controller.RacingScoreMax);

        var moves = race.Controller.SimulatePlayerScore();

        // Gap 0.8 × 1000 − 300 = 500, an hour of ten left: a step of 50.
        Assert.InRange(moves[1].NewScore - moves[1].OldScore, 15, 55);
        // 800 is exactly 0.8 of 1000, so the gap is zero and no random factor can move this racer.
        Assert.Equal((800, 800), moves[2]);
        // Above the share the gap is negative: it loses a little.
        Assert.InRange(moves[3].NewScore - moves[3].OldScore, -11, -3);
        // The player's score comes from play, so the simulation leaves index 0 out.
        Assert.DoesNotContain(0, moves.Keys);
        // At once again nobody moves.
        Assert.All(race.Controller.SimulatePlayerScore().Values, m => Assert.Equal(m.OldScore, m.NewScore));
    }

    [Fact]
    public void After_the_end_the_remaining_time_is_negative_and_opponents_below_the_share_lose_points()
    {
        using var race = new Race(Now.AddHours(-2), 300);
        race.Fetched();
        Assert.True(race.Controller.RemainSecond < 0);

        // The hours left are negative, which turns the sign of the step: 500 × 1 / −2 = −250.
        // Between 30 and 110 percent of that is −75 to −275.
        var move = race.Controller.SimulatePlayerScore()[1];

        // An hour since the last showing, two hours past the end: a step of −250.
        Assert.InRange(move.NewScore - move.OldScore, -275, -75);
    }

    [Fact]
    public void Before_the_first_fetch_the_target_is_zero_so_the_race_reads_as_complete_and_every_share_as_full()
    {
        using var race = new Race(Now.AddDays(3), 100);
        Assert.Equal(0, race.Controller.RacingScoreMax);
        // A score of 0 or more reaches a target of 0, so the race counts as complete.
        Assert.True(race.Controller.RacingEventComplete());
        // With a target of 0 the share is given as 1 rather than worked out by a division by zero.
        Assert.Equal(1f, race.Controller.ScoreRatio(0));
        race.Fetched();
        Assert.False(race.Controller.RacingEventComplete());
        Assert.Equal(0.25f, race.Controller.ScoreRatio(250));
    }

    [Fact]
    public void Racer_entries_are_made_once_and_scores_change_only_on_existing_entries()
    {
        // No opponent scores are passed, so the record holds the player alone and every rival has
        // to be made on demand.
        using var race = new Race(Now.AddDays(3));
        var controller = race.Controller;
        var rival = controller.GetPlayerData(3);
        Assert.NotEmpty(rival.Name);
        Assert.NotEqual("You", rival.Name);
        // The second read must return the same instance, otherwise the rival's random name would
        // change between showings.
        Assert.Same(rival, controller.GetPlayerData(3));
        Assert.Equal("You", controller.GetPlayerData(0).Name);

        controller.AddScore(3, 40);
        Assert.Equal(40, controller.GetPlayerData(3).Score);
        // Racer 4 has not been read yet, so it has no entry. GetPlayerData makes one; AddScore
        // does not.
        Assert.Throws<KeyNotFoundException>(() => controller.AddScore(4, 1));
        Assert.True(controller.ChangeStatusClaimItem(0, true));
        // Index -1 reads back the status just set for index 0, the player's own.
        Assert.True(controller.GetStatusClaimItem(-1));
    }

    [Fact]
    public void Flags_fall_back_to_us_and_a_preferred_country_comes_in_most_draws()
    {
        using var race = new Race(Now.AddDays(3));
        var flags = race.Controller.CountryFlags;
        Assert.Equal("us", flags.GetFlag("zz")!.Name);
        Assert.Equal("us", flags.GetFlag("")!.Name);
        Assert.Equal("jp", race.Controller.GetCountryFlagSprite("jp")!.Name);

        var preferred = 0;
        // The expected share is 0.85 + 0.15 × p, where p is the preferred part of all codes. The
        // bounds 0.9 and 0.97 allow p from a third to 0.8, and chance moves 4000 draws by about
        // half a percentage point.
        for (var i = 0; i < 4000; i++)
        {
            flags.GetRandomFlag(out var code);
            if (CountryFlags.ListPreferCountry.Contains(code)) preferred++;
        }
        // 85 in 100 draws pick from the preferred list; the rest pick from every code, preferred ones among them.
        Assert.InRange(preferred / 4000.0, 0.9, 0.97);
    }

    [Fact]
    public void The_race_popup_counts_the_player_up_to_the_balance_shows_five_racers_and_closes_from_its_button()
    {
        using var world = new MetaScreenWorld();
        // The race counts a currency named in the settings, so this is set before the 500 coins
        // are added and the popup opens.
        world.Settings.RacingConfig.RacingCurrency = "Coin";
        world.Engine.Await(world.Inventory.AddCurrency(500));
        world.Container.SignalBus.Fire(new RemoteConfigFetchedSucceededSignal());
        var controller = world.Resolve<PanekitEventRacingDataController>();

        var popup = world.Open<PanekitRacingEventScreenPresenter>();
        // Gives the count-up time to finish; read earlier, the texts and the slider could still be
        // on their way to 500.
        world.Engine.TickSeconds(1);

        var you = popup.View.playerSliders[controller.YourIndex];
        Assert.Equal("500/1000", popup.View.userCurrentAmountText.Text);
        Assert.Equal(("You", "500"), (you.nameText.Text, you.scoreText.Text));
        Assert.Equal(0.5f, popup.View.progressSlider.Value, 3);
        Assert.Equal(5, popup.View.playerSliders.Select(r => r.nameText.Text).Distinct().Count());
        // The chest button is enabled for the player's row and disabled for the rivals. Its
        // animation stays off below, as 500 of 1000 does not complete the race.
        Assert.All(popup.View.playerSliders, r => Assert.Equal(r.IsPlayer, r.buttonChest.Enabled));
        Assert.False(you.animatorButtonChest.Enabled);
        Assert.Matches(@"^\d+ (day|days|hour|hours)$", popup.View.countDownText.Text);
        // The popup records the score it has shown, so the balance and the remembered score agree
        // once the count is done.
        Assert.Equal(500, controller.YourOldShowScore);

        world.Click(popup.View.closeButton);
        // Closing takes some frames, so the status is read half a second after the click.
        world.Engine.TickSeconds(0.5);
        Assert.Equal(ScreenStatus.Closed, popup.ScreenStatus);
    }

    [Fact]
    public void Before_a_fetch_the_popup_shows_a_full_bar_and_the_player_s_chest_animates()
    {
        using var world = new MetaScreenWorld();
        var popup = world.Open<PanekitRacingEventScreenPresenter>();
        var you = popup.View.playerSliders[world.Resolve<PanekitEventRacingDataController>().YourIndex];

        // No fetch has been signalled, so both balance and target are 0. The bar is full and the
        // chest animates because a target of 0 reads as reached, and there is no count to run.
        Assert.Equal("0/0", popup.View.userCurrentAmountText.Text);
        Assert.Equal(1f, popup.View.progressSlider.Value);
        Assert.True(you.animatorButtonChest.Enabled);
        Assert.Empty(popup.Tweens);
    }
}
