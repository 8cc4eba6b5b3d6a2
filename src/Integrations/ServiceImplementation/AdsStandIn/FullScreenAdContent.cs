using Microsoft.Xna.Framework;

namespace Integrations.ServiceImplementation.AdsStandIn;

/// <summary>What a full-window ad shows and how long its countdown runs.</summary>
public sealed record FullScreenAdContent(string Title, string Detail, Color Color, double CountdownSeconds)
{
    /// <summary>The countdown line: remaining whole seconds while it runs, then the ended text.</summary>
    public Func<int, string> CountdownText { get; init; } = seconds => $"Ad {seconds}";

    public string EndedText { get; init; } = "You may close the ad";

    /// <summary>Seconds after which the ad closes by itself; none waits for the close button.</summary>
    public double? AutoCloseSeconds { get; init; }
}
