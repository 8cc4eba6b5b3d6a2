namespace Keelstone.Utilities.Extension;

/// <summary>
/// Reading and filling one line of a two-dimensional array, the last element of an array, and arrays of new
/// elements. <c>x</c> selects a position of the first index and <c>y</c> one of the second.
/// </summary>
public static class ArrayUtil
{
    /// <summary>The cells [x, 0] … [x, GetLength(1) − 1], read one per request from the live array.</summary>
    public static IEnumerable<T> ValuesAtX<T>(this T[,] array, int x)
    {
        for (var i = 0; i < array.GetLength(1); i++)
            yield return array[x, i];
    }

    /// <summary>The cells [0, y] … [GetLength(0) − 1, y], read one per request from the live array.</summary>
    public static IEnumerable<T> ValuesAtY<T>(this T[,] array, int y)
    {
        for (var i = 0; i < array.GetLength(0); i++)
            yield return array[i, y];
    }

    /// <summary>Stores <paramref name="val"/> in every cell [x, i]; an invalid x fails before anything is written.</summary>
    public static void SetValuesAtX<T>(this T[,] array, int x, T val)
    {
        for (var i = 0; i < array.GetLength(1); i++)
            array[x, i] = val;
    }

    /// <summary>Stores <paramref name="val"/> in every cell [i, y]; an invalid y fails before anything is written.</summary>
    public static void SetValuesAtY<T>(this T[,] array, int y, T val)
    {
        for (var i = 0; i < array.GetLength(0); i++)
            array[i, y] = val;
    }

    /// <summary>The element at index length − 1, that is the last element.</summary>
    public static T SecondLast<T>(this T[] array) => array[array.Length - 1];

    /// <summary>An array of <paramref name="count"/> elements, each newly constructed; a negative count overflows.</summary>
    public static T[] MakeNew<T>(int count) where T : new()
    {
        var array = new T[count];
        for (var i = 0; i < count; i++) array[i] = new T();
        return array;
    }
}
