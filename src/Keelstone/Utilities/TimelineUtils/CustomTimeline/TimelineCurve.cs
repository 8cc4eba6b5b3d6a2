namespace Keelstone.Utilities.TimelineUtils;

/// <summary>How a counter or slider clip's progress is found.</summary>
public enum TimelineCurve : byte
{
    /// <summary>Progress follows the clip's time.</summary>
    Linear = 0,

    /// <summary>Progress is the clip's <c>Curve</c> value, which the sequence may animate.</summary>
    Custom = 1,
}
