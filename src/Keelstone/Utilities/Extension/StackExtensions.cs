namespace Keelstone.Utilities.Extension;

/// <summary>Bulk push.</summary>
public static class StackExtensions
{
    /// <summary>Pushes the elements in order; the last one ends on top.</summary>
    public static void PushRange<T>(this Stack<T> source, IEnumerable<T> enumerable)
    {
        foreach (var item in enumerable) source.Push(item);
    }

    /// <summary>Pushes the elements of <paramref name="list"/> in order, with the list's own cursor.</summary>
    public static void PushRange<T>(this Stack<T> source, List<T> list)
    {
        foreach (var item in list) source.Push(item);
    }

    /// <summary>Pushes the elements of <paramref name="array"/> by position from 0 upwards.</summary>
    public static void PushRange<T>(this Stack<T> source, T[] array)
    {
        for (var i = 0; i < array.Length; i++) source.Push(array[i]);
    }
}
