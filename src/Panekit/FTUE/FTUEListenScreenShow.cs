/*
 * Turns shown screens into step triggers by matching the presenter's class name with the table;
 * the tutorial system then decides whether a step starts.
 */
using Engine.Signals;
using Keelstone.UIModule.ScreenFlow.Signals;
using Panekit.Blueprints;

namespace Panekit.FTUE;

/// <summary>Showing a screen triggers, in table order, every step of that screen whose trigger is on.</summary>
public sealed class FTUEListenScreenShow : FTUEBaseListen
{
    public FTUEListenScreenShow(SignalBus signalBus, PanekitFTUEBlueprint ftueBlueprint) : base(signalBus, ftueBlueprint)
    {
    }

    protected override void InitInternal() => SignalBus.Subscribe<ScreenShowSignal>(OnScreenShow);

    private void OnScreenShow(ScreenShowSignal signal)
    {
        if (signal.ScreenPresenter is not { } presenter) return;
        // The runtime class name is the key, so renaming a presenter class breaks its match with
        // ScreenLocation in the table.
        var screen = presenter.GetType().Name;
        foreach (var step in FtueBlueprint.Values)
        {
            if (step.EnableTrigger && string.Equals(step.ScreenLocation, screen, StringComparison.Ordinal)) FireFtueTriggerSignal(step.Id);
        }
    }
}
