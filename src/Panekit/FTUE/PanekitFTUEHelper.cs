/*
 * Evaluates the comparison a tutorial condition names in its details, as left against right, with
 * matching int and float overloads. It keeps no state, and an unknown name throws, so a typing
 * error in the data surfaces when the condition is checked.
 */
namespace Panekit.FTUE;

/// <summary>Compares two values under a comparison name of <see cref="FTUECondition"/>; names are exact.</summary>
public sealed class PanekitFTUEHelper
{
    /// <summary>
    /// These values are matched against text from the condition details, case included, so changing
    /// one breaks the details that use it.
    /// </summary>
    public static class FTUECondition
    {
        /// <summary>
        /// For floats the difference must be below float.Epsilon, the smallest positive float, so
        /// rounding differences are not tolerated.
        /// </summary>
        public const string Equal = "Equal";
        public const string NotEqual = "NotEqual";
        /// <summary>
        /// Strict: left 6 against right 5 passes, 5 against 5 does not.
        /// </summary>
        public const string Higher = "Higher";
        public const string Lower = "Lower";
        /// <summary>
        /// Inclusive: 5 against 5 passes too.
        /// </summary>
        public const string HighEqual = "HighEqual";
        public const string LowEqual = "LowEqual";
    }

    /// <exception cref="ArgumentOutOfRangeException">The name is none of <see cref="FTUECondition"/>.</exception>
    public bool IsPassedCondition(string condition, int left, int right) => condition switch
    {
        FTUECondition.Equal => left == right,
        FTUECondition.NotEqual => left != right,
        FTUECondition.Higher => left > right,
        FTUECondition.Lower => left < right,
        FTUECondition.HighEqual => left >= right,
        FTUECondition.LowEqual => left <= right,
        _ => throw new ArgumentOutOfRangeException(nameof(condition), condition, "Not a tutorial comparison."),
    };

    /// <exception cref="ArgumentOutOfRangeException">The name is none of <see cref="FTUECondition"/>.</exception>
    public bool IsPassedCondition(string condition, float left, float right) => condition switch
    {
        FTUECondition.Equal => MathF.Abs(left - right) < float.Epsilon,
        FTUECondition.NotEqual => MathF.Abs(left - right) > float.Epsilon,
        FTUECondition.Higher => left > right,
        FTUECondition.Lower => left < right,
        FTUECondition.HighEqual => left >= right,
        FTUECondition.LowEqual => left <= right,
        _ => throw new ArgumentOutOfRangeException(nameof(condition), condition, "Not a tutorial comparison."),
    };
}
