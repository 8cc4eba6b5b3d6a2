namespace Keelstone.Utilities.Extension;

/// <summary>Generic operations on arrays, reading by position.</summary>
public static class ArrayExtensions
{
    /// <summary>Every element of a rows × columns array, row by row; read anew on every traversal.</summary>
    public static IEnumerable<T> XYIter<T>(this T[,] array)
    {
        for (var row = 0; row < array.GetLength(0); row++)
        for (var column = 0; column < array.GetLength(1); column++)
            yield return array[row, column];
    }

    /// <summary>The elements at even positions ascending, then those at odd positions descending: 0, 2, 4, 3, 1.</summary>
    public static IEnumerable<T> CurveOrder<T>(this T[] listToOrder)
    {
        var length = listToOrder.Length;
        if (length == 0) yield break;
        for (var i = 0; i < length; i += 2)
            yield return listToOrder[i];
        for (var i = length - length % 2 - 1; i >= 0; i -= 2)
            yield return listToOrder[i];
    }

    /// <summary>
    /// The element with the smallest value, the earliest on ties. A null running best is always replaced, so with
    /// reference elements the first element is taken whatever its value.
    /// </summary>
    public static T? MinObj<T>(this T[] enumeration, Func<T, float> distanceFunc)
    {
        var best = default(T);
        var bestValue = float.MaxValue;
        for (var i = 0; i < enumeration.Length; i++)
        {
            var value = distanceFunc(enumeration[i]);
            if (value < bestValue || best is null)
            {
                best = enumeration[i];
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>The element with the largest double value, the earliest on ties.</summary>
    public static T? MaxObj<T>(this T[] array, Func<T, double> distanceFunc)
    {
        var best = default(T);
        var bestValue = double.MinValue;
        for (var i = 0; i < array.Length; i++)
        {
            var value = distanceFunc(array[i]);
            if (value > bestValue || best is null)
            {
                best = array[i];
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>The element with the largest float value, the earliest on ties.</summary>
    public static T? MaxObj<T>(this T[] array, Func<T, float> distanceFunc)
    {
        var best = default(T);
        var bestValue = float.MinValue;
        for (var i = 0; i < array.Length; i++)
        {
            var value = distanceFunc(array[i]);
            if (value > bestValue || best is null)
            {
                best = array[i];
                bestValue = value;
            }
        }
        return best;
    }

    /// <summary>The smallest element itself (not its position), the earliest of equals; the default value when empty.</summary>
    public static T? MinIndex<T>(this T[] array) where T : IComparable<T>
    {
        if (array.Length == 0) return default;
        var smallest = array[0];
        for (var i = 1; i < array.Length; i++)
            if (array[i].CompareTo(smallest) < 0) smallest = array[i];
        return smallest;
    }

    /// <summary>Calls <paramref name="handler"/> with every element and its position, in order.</summary>
    public static void ForEachIndex<T>(this T[] array, Action<T, int> handler)
    {
        for (var i = 0; i < array.Length; i++) handler(array[i], i);
    }

    /// <summary>A hash of the length and the contents in order; an empty array hashes to 0.</summary>
    public static int GetArrayHashCode<T>(this T[] array)
    {
        var comparer = EqualityComparer<T>.Default;
        var hash = array.Length;
        for (var i = 0; i < array.Length; i++)
            hash = unchecked(hash * 314159 + (array[i] is null ? 0 : comparer.GetHashCode(array[i]!)));
        return hash;
    }

    /// <summary>True when both arrays have the same length and equal elements at every position.</summary>
    public static bool ArrayEquals<T>(this T[] array, T[] otherArray)
    {
        if (array.Length != otherArray.Length) return false;
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < array.Length; i++)
            if (!comparer.Equals(array[i], otherArray[i])) return false;
        return true;
    }
}
