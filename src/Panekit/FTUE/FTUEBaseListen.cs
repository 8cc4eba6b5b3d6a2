using Engine.Injection;
using Engine.Signals;
using Panekit.Blueprints;

namespace Panekit.FTUE;

/// <summary>A source of tutorial triggers: it listens for something and asks the tutorial to start steps.</summary>
public abstract class FTUEBaseListen : IInitializable
{
    protected FTUEBaseListen(SignalBus signalBus, PanekitFTUEBlueprint ftueBlueprint)
    {
        SignalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        FtueBlueprint = ftueBlueprint ?? throw new ArgumentNullException(nameof(ftueBlueprint));
    }

    protected SignalBus SignalBus { get; }

    protected PanekitFTUEBlueprint FtueBlueprint { get; }

    public void Initialize() => InitInternal();

    protected abstract void InitInternal();

    protected void FireFtueTriggerSignal(string stepId) => SignalBus.Fire(new FTUETriggerSignal(stepId));
}
