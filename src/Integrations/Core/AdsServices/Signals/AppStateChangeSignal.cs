namespace Integrations.Core.AdsServices.Signals;

/// <summary>The app went to or came back from the background. Declared for listeners; nothing fires it yet.</summary>
public sealed class AppStateChangeSignal
{
    public AppStateChangeSignal(bool isBackground) => IsBackground = isBackground;

    public bool IsBackground { get; }
}
