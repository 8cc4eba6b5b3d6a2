namespace Engine.Animation;

/// <summary>
/// A move to <see cref="To"/> when every condition holds: from <see cref="From"/>, or from any state when that is
/// none. With <see cref="ExitTime"/> it waits until the current state has played that share of its clip.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, float Duration = 0.25f, float? ExitTime = null, params AnimatorCondition[] Conditions);
