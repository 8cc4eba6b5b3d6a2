using System.Reflection;
using Keelstone.Utilities.Utils;

namespace Keelstone.Utilities.Extension;

public static class EnumEnumerableExtensions
{
    /// <summary>
    /// The values whose names the enumeration's <see cref="EnumEnumerableExcludeAttribute"/> does not exclude, lazily
    /// and in order; every value when the type carries none. The selector is not used.
    /// </summary>
    public static IEnumerable<T> WithoutExclusions<T, TResult>(this IEnumerable<T> enums, Func<T, TResult> selector) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(enums);
        return Filter(enums, typeof(T).GetCustomAttribute<EnumEnumerableExcludeAttribute>());
    }

    /// <summary>Runs the action on every value that is not excluded, in order.</summary>
    public static void ForEachWithoutExclusions<T>(this IEnumerable<T> enums, Action<T> executionPerItem) where T : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(executionPerItem);
        foreach (var value in enums.WithoutExclusions(static v => v)) executionPerItem(value);
    }

    private static IEnumerable<T> Filter<T>(IEnumerable<T> enums, EnumEnumerableExcludeAttribute? exclude) where T : struct, Enum
    {
        foreach (var value in enums)
        {
            if (exclude is null || !exclude.IsExcluded(value)) yield return value;
        }
    }
}
