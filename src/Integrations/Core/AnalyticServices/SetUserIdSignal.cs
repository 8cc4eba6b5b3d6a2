namespace Integrations.Core.AnalyticServices;

/// <summary>The user id changed; trackers pass it to their back ends.</summary>
public sealed class SetUserIdSignal
{
    public SetUserIdSignal(string? userId) => UserId = userId;

    public string? UserId { get; }
}
