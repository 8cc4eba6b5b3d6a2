/*
 * Checks how scores are ranked, announced and stored for a key and a period. A submitted score
 * goes into the list for the period's current start time, which the controller works out from the
 * clock, and a signal is fired when it takes first place. A fake clock lets the tests cross a day
 * boundary, and a listener turns signals into short strings so their order can be compared. The
 * last two tests look at the serialized record and at saving it with the rest of the user data.
 */
using Engine.Injection;
using Keelstone.Utilities.UserData;
using Newtonsoft.Json;
using Panekit.HighScore;
using Panekit.Installers;
using Panekit.Tests.Support;

namespace Panekit.Tests.HighScore;

public sealed class HighScoreControllerTests
{
    private readonly PanekitHighScoreData _record = new();
    /// <summary>
    /// One minute before midnight on a Tuesday, so a small step forward changes the day but not the
    /// week, month or year.
    /// </summary>
    private readonly FakeUtcClock _clock = new(new DateTime(2025, 3, 11, 23, 59, 0, DateTimeKind.Utc));
    private readonly List<string> _signals = new();
    private readonly PanekitHighScoreDataController _controller;

    public HighScoreControllerTests()
    {
        var container = new DiContainer();
        PanekitHighScoreInstaller.Install(container);
        container.SignalBus.Subscribe<NewHighScoreSignal>(s => _signals.Add($"{s.Key} {s.Type} {s.OldHighScore}->{s.NewHighScore}"));
        _controller = new PanekitHighScoreDataController(_record, container.SignalBus, _clock);
    }

    /// <summary>
    /// In the first row 60 lands second and 10 falls off the end, so neither is announced. An empty
    /// list reports 0 as its old best, yet -5 still counts as a first place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 70, 60, 10 }, new[] { 70, 60, 50 }, new[] { "0->50", "50->70" })]
    // A tie with the best goes first and is announced.
    [InlineData(new[] { 70, 70 }, new[] { 70, 70 }, new[] { "0->70", "70->70" })]
    [InlineData(new[] { 30, 20, 10, 5, 40 }, new[] { 40, 30, 20 }, new[] { "0->30", "30->40" })]
    [InlineData(new[] { -5 }, new[] { -5 }, new[] { "0->-5" })]
    public void A_period_keeps_its_three_best_scores_best_first_and_announces_each_new_first_place(int[] submitted, int[] kept, string[] signals)
    {
        foreach (var score in submitted) _controller.SubmitScore("arena", HighScoreType.Weekly, score);

        Assert.Equal(kept, _controller.GetAllHighScores("arena", HighScoreType.Weekly));
        Assert.Equal(signals.Select(s => "arena Weekly " + s), _signals);
        Assert.Equal(0, _controller.GetHighScore("arena", HighScoreType.Daily));
    }

    [Fact]
    public void Submitting_to_every_period_announces_each_in_order_and_a_new_utc_day_starts_only_the_daily_list_afresh()
    {
        _controller.SubmitScore(100);
        Assert.Equal(["Daily", "Weekly", "Monthly", "Yearly", "AllTime"], _signals.Select(s => s.Split(' ')[1]));

        _clock.UtcNow = new DateTime(2025, 3, 12, 0, 0, 30, DateTimeKind.Utc);

        // The enum runs from Daily to AllTime, so the leading 0 is the new day's empty list.
        Assert.Equal([0, 100, 100, 100, 100], Enum.GetValues<HighScoreType>().Select(_controller.GetHighScore));
        _controller.SubmitScore(HighScoreType.Daily, 40);
        Assert.Equal([40], _controller.GetAllHighScores(HighScoreType.Daily));
        // 40 is below yesterday's 100 but is announced, because the comparison is made within the
        // new day's list.
        Assert.EndsWith("DEFAULT Daily 0->40", _signals[^1]);
    }

    [Fact]
    public void Reading_an_unknown_key_answers_zero_and_leaves_its_empty_entries_in_the_stored_form()
    {
        _controller.SubmitScore(PanekitHighScoreDataController.DEFAULT_KEY, HighScoreType.Weekly, 7);

        // This read adds the key, the period and an empty list to the record, which is why the
        // JSON below contains "never".
        Assert.Equal(0, _controller.GetHighScore("never", HighScoreType.Monthly));

        var json = JsonConvert.SerializeObject(_record, BaseHandleUserDataServices.JsonSetting);
        Assert.Equal(
            """{"keyToTypes":{"DEFAULT":{"typeToTimes":{"Weekly":{"timeToHighScores":{"2025-03-09T00:00:00Z":[7]}}}},"never":{"typeToTimes":{"Monthly":{"timeToHighScores":{"2025-03-01T00:00:00Z":[]}}}}}}""",
            json);
        var reread = JsonConvert.DeserializeObject<PanekitHighScoreData>(json, BaseHandleUserDataServices.JsonSetting)!;
        // The score is found again only if the date keys come back equal to the period start
        // computed from the clock.
        Assert.Equal(7, new PanekitHighScoreDataController(reread, new DiContainer().SignalBus, _clock).GetHighScore(HighScoreType.Weekly));
    }

    [Fact]
    public void The_record_is_bound_with_the_other_records_and_saved_with_them()
    {
        using var game = new MetaGame();
        // The record has to be bound before the game starts and loads user data, so that loading
        // and saving include it.
        PanekitHighScoreInstaller.Install(game.Container);
        game.Start().LoadUserData();

        game.Container.Resolve<PanekitHighScoreDataController>().SubmitScore("arena", HighScoreType.AllTime, 12);
        game.SaveAll();

        Assert.Contains("\"arena\"", game.Store.Store["LD-PanekitHighScoreData"]);
        // AllTime uses DateTime.MinValue as its one start time; that value has no UTC kind, so its
        // key is written without the trailing Z.
        Assert.Contains("\"AllTime\":{\"timeToHighScores\":{\"0001-01-01T00:00:00\":[12]}}", game.Store.Store["LD-PanekitHighScoreData"]);
    }
}
