namespace Keelstone.Utilities.TimelineUtils;

/// <summary>
/// A component that plays named animations under direct control (play, cross-fade). The custom animation track is
/// bound to one; the engine's animation component provides it.
/// </summary>
public interface ILegacyAnimation
{
    bool Enabled { get; set; }

    /// <summary>The named animations, in order.</summary>
    IEnumerable<ILegacyAnimationState> States { get; }

    ILegacyAnimationState? this[string name] { get; }

    /// <summary>Plays the animation at once, stopping every other one.</summary>
    bool Play(string name);

    /// <summary>Fades to the animation over <paramref name="fadeLength"/> seconds, stopping every other one.</summary>
    void CrossFade(string name, float fadeLength);
}
