/*
 * Turns a resize request into a ResizeEventSignal on the bus and touches no element itself.
 */
using Engine.Signals;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Runtime.EventExecutor.Actions;

/// <summary>Asks the gameplay screen for the resize slider over [<see cref="MinValue"/>, <see cref="MaxValue"/>].</summary>
public sealed class ResizeEvent : IEventExecutor
{
    public const float MinValue = 0.5f;
    public const float MaxValue = 2f;

    private readonly SignalBus signalBus;

    public ResizeEvent(SignalBus signalBus) => this.signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));

    public string EventKey => nameof(ResizeEvent);

    public void Execute(EventModel? eventModel)
    {
        // IsClose = false marks a request to open; the Explosion extension fires the same signal
        // with true to close the control.
        if (eventModel is ResizeEventModel) signalBus.Fire(new ResizeEventSignal { MaxValue = MaxValue, MinValue = MinValue, IsClose = false });
    }
}
