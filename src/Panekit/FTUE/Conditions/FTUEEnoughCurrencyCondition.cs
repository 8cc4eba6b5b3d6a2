/*
 * Gates a tutorial step on a currency balance: the base class parses the step's JSON detail into
 * the model, and the check passes the balance to the helper for comparison.
 */
using Panekit.Services;

namespace Panekit.FTUE.Conditions;

/// <summary>"enough_currency": the comparison holds between a currency's balance and the value.</summary>
public sealed class FTUEEnoughCurrencyCondition : FtueCondition<FTUEEnoughCurrencyContidionModel>
{
    private readonly PanekitInventoryDataController _inventory;
    private readonly PanekitFTUEHelper _helper;

    public FTUEEnoughCurrencyCondition(PanekitInventoryDataController inventory, PanekitFTUEHelper helper)
    {
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _helper = helper ?? throw new ArgumentNullException(nameof(helper));
    }

    public override string Id => "enough_currency";

    /// <summary>
    /// The balance is the left operand: "HighEqual" with Value 100 passes at 100 and fails at 99.
    /// An empty or unknown Condition makes the helper throw rather than return false.
    /// </summary>
    protected override bool IsPassedCondition(FTUEEnoughCurrencyContidionModel model) =>
        _helper.IsPassedCondition(model.Condition, _inventory.GetCurrencyValue(model.Id), model.Value);
}

public sealed class FTUEEnoughCurrencyContidionModel
{
    /// <summary>A comparison name of <see cref="PanekitFTUEHelper.FTUECondition"/>.</summary>
    public string Condition = string.Empty;

    /// <summary>The currency id.</summary>
    public string Id = string.Empty;

    public int Value;
}
