/*
 * Checks the tutorial step table and the record of finished steps together: a small CSV is read
 * into a blueprint, then steps are completed by id through the controller and the resulting list
 * is compared.
 */
using Panekit.Blueprints;
using Panekit.FTUE;
using Panekit.Models;
using Panekit.Tests.Support;

namespace Panekit.Tests.FTUE;

public sealed class FTUEDataControllerTests
{
    private const string Steps = """
        Id,EnableTrigger,NextStepId,PreviousSteps,ScreenLocation,RequireTriggerComplete,RequireCondition,HighLightPath,ButtonCanClick,Radius,HandAnchor,HandRotation,HandSizeDelta
        intro,TRUE,,,HomePresenter,,,,TRUE,0,Top,0|0|0,100|100
        shop,FALSE,,intro,ShopPresenter,intro,,,TRUE,0,Top,0|0|0,100|100
        buy,FALSE,,"shop,intro",ShopPresenter,,"[{""RequireId"":""enough_currency"",""ConditionDetail"":""{}""}]",,FALSE,1.5,Left,0|0|90,80|60
        """;

    [Fact]
    public void Completing_a_step_records_it_then_its_previous_steps_depth_first_each_once()
    {
        var data = new PanekitFTUEData();
        var controller = new PanekitFTUEDataController(data, Tables.Read<PanekitFTUEBlueprint>(Steps));

        controller.CompleteStep("buy");
        // buy names shop then intro, and shop names intro again, so the walk from buy reaches
        // intro twice. The list must still hold it once, and completing shop afterwards must add
        // nothing.
        controller.CompleteStep("shop");

        Assert.Equal(["buy", "shop", "intro"], data.FinishedStep);
        Assert.True(controller.IsFinishedStep("intro"));
        Assert.Throws<InvalidDataException>(() => controller.CompleteStep("unknown"));
    }

    [Fact]
    public void A_step_row_reads_its_conditions_and_hand_placement()
    {
        var buy = Tables.Read<PanekitFTUEBlueprint>(Steps)["buy"];

        Assert.Equal(("enough_currency", "{}"), (buy.GetRequireCondition()!.Single().RequireId, buy.GetRequireCondition()!.Single().ConditionDetail));
        // Bars separate the parts in x, y, z order: 0|0|90 gives Z 90 and 80|60 gives X 80.
        Assert.Equal((90f, 80f, 1.5f), (buy.HandRotation.Z, buy.HandSizeDelta.X, buy.Radius));
        // An empty condition cell reads as null, not as an empty list.
        Assert.Null(Tables.Read<PanekitFTUEBlueprint>(Steps)["intro"].GetRequireCondition());
    }
}
