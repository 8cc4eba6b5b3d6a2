/*
 * Pins down how ActionModel stores its on/off statuses and which values it starts with and keeps
 * on a reset. Reading has a side effect, since asking for an absent status adds it as off, so the
 * order of reads and asserts matters in these tests.
 */
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.Runtime.Models;

public sealed class ActionModelTests
{
    [Fact]
    public void ReadingAStatusAddsItAsOffAndSwitchingAnAbsentOneTurnsItOn()
    {
        var model = new ActionModel();
        Assert.False(model.GetStatus(IGEActionType.Freeze));
        Assert.Equal(new Dictionary<IGEActionType, bool> { [IGEActionType.Freeze] = false }, model.Statuses);

        // An absent status counts as off, so one switch turns AutoAttack on, while two bring
        // Animation back to off.
        model.SwitchStatus(IGEActionType.AutoAttack);
        model.SwitchStatus(IGEActionType.Animation);
        model.SwitchStatus(IGEActionType.Animation);
        model.SetStatus(IGEActionType.Resize, true);

        Assert.True(model.GetStatus(IGEActionType.AutoAttack));
        Assert.False(model.GetStatus(IGEActionType.Animation));
        Assert.True(model.GetStatus(IGEActionType.Resize));
    }

    [Fact]
    public void ResetClearsStatusesButKeepsFacingTeamAndSize()
    {
        var model = new ActionModel { Direction = Direction.Left, TeamId = 2, ResizeValue = 1.5f };
        model.SetStatus(IGEActionType.Freeze, true);

        model.ResetAction();

        // Must come before the read below, which would itself put Freeze back into the dictionary
        // as false.
        Assert.Empty(model.Statuses);
        Assert.False(model.GetStatus(IGEActionType.Freeze));
        Assert.Equal((Direction.Left, 2, 1.5f), (model.Direction, model.TeamId, model.ResizeValue));
    }

    [Fact]
    public void AFreshModelFacesRightWithNoTeamAndNoSize()
    {
        var model = new ActionModel();
        // In a new model -1 marks both the team and the size as not set.
        Assert.Equal((Direction.Right, -1, -1f), (model.Direction, model.TeamId, model.ResizeValue));
    }
}
