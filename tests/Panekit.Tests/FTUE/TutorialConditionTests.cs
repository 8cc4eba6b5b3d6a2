/*
 * Covers the conditions that decide whether a tutorial step may start, and the table that turns
 * the pointing hand. The helper maps a comparison name to a test on two numbers, and the currency
 * condition reuses it. The condition classes take their settings as a JSON string and read live
 * game state, so those tests start a game, move it to a boundary value and then ask.
 */
using Panekit.FTUE;
using Panekit.FTUE.Conditions;
using Panekit.Tests.Support;

namespace Panekit.Tests.FTUE;

public sealed class TutorialConditionTests
{
    private readonly PanekitFTUEHelper _helper = new();

    [Theory]
    [InlineData("Equal", 3, 3, true)]
    [InlineData("Equal", 3, 4, false)]
    [InlineData("NotEqual", 3, 4, true)]
    [InlineData("NotEqual", 3, 3, false)]
    [InlineData("Higher", 4, 3, true)]
    [InlineData("Higher", 3, 3, false)]
    [InlineData("Lower", 2, 3, true)]
    [InlineData("Lower", 3, 3, false)]
    [InlineData("HighEqual", 3, 3, true)]
    [InlineData("HighEqual", 2, 3, false)]
    [InlineData("LowEqual", 3, 3, true)]
    [InlineData("LowEqual", 4, 3, false)]
    public void Comparisons_read_the_same_for_integers_and_floats(string name, int left, int right, bool holds)
    {
        Assert.Equal(holds, _helper.IsPassedCondition(name, left, right));
        // The added half selects the float overload and shifts both sides equally, so the expected
        // answer stays the same.
        Assert.Equal(holds, _helper.IsPassedCondition(name, left + 0.5f, right + 0.5f));
    }

    [Theory]
    [InlineData("equal")]
    [InlineData("GreaterThan")]
    [InlineData("")]
    public void A_name_outside_the_table_is_out_of_range(string name)
    {
        // Names are matched with their exact case, so "equal" is refused although "Equal" is
        // known.
        Assert.Equal("condition", Assert.Throws<ArgumentOutOfRangeException>(() => _helper.IsPassedCondition(name, 1, 1)).ParamName);
        Assert.Throws<ArgumentOutOfRangeException>(() => _helper.IsPassedCondition(name, 1f, 1f));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void Enough_currency_compares_the_balance_with_the_value(int balance, bool passes)
    {
        using var game = new MetaGame().Start();
        // 100 against a required 100 passes and 99 does not, which pins HighEqual as inclusive.
        game.Inventory.UpdateCurrency(balance);
        var condition = new FTUEEnoughCurrencyCondition(game.Inventory, _helper);

        Assert.Equal("enough_currency", condition.Id);
        Assert.Equal(passes, condition.IsPassedCondition("""{"Condition":"HighEqual","Id":"Coin","Value":100}"""));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Lose_count_passes_only_at_exactly_the_count(int losses, bool passes)
    {
        using var game = new MetaGame().Start();
        for (var i = 0; i < losses; i++) game.Levels.LoseCurrentLevel();

        // With a count of 2, a third loss makes the condition false again; it tests equality, not
        // a minimum.
        Assert.Equal(passes, new FTUELoseCountCondition(game.Levels).IsPassedCondition("""{"Count":2}"""));
    }

    [Fact]
    public void Passed_level_needs_the_current_level_at_least_and_details_that_fit_the_model()
    {
        using var game = new MetaGame().Start();
        var condition = new FTUEPassedLevelCondition(game.Levels);
        Assert.False(condition.IsPassedCondition("""{"Level":2}"""));
        // The same detail is asked before and after this call, so the changed answer comes from
        // the level reached and not from the JSON.
        game.Levels.PassCurrentLevel();
        Assert.True(condition.IsPassedCondition("""{"Level":2}"""));
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => condition.IsPassedCondition("""{"Level":"two"}"""));
    }

    /// <summary>
    /// Going round from Bottom, each next anchor turns the hand a further -45 degrees, so Left is
    /// two steps, -90. An unmatched name gives 0, the same angle as Bottom.
    /// </summary>
    [Theory]
    [InlineData("Bottom", 0)]
    [InlineData("BottomLeft", -45)]
    [InlineData("Left", -90)]
    [InlineData("TopLeft", -135)]
    [InlineData("Top", -180)]
    [InlineData("TopRight", -225)]
    [InlineData("Right", -270)]
    [InlineData("BottomRight", -315)]
    [InlineData("left", 0)]
    [InlineData("", 0)]
    public void Hand_anchors_turn_the_hand_and_other_spellings_do_not(string anchor, float angle) =>
        Assert.Equal(angle, HandAnchors.AngleOf(anchor));
}
