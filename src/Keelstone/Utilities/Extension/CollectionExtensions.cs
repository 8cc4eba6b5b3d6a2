using System.Collections.ObjectModel;
using Engine.Runtime;

namespace Keelstone.Utilities.Extension;

/// <summary>
/// Queue and stack reads that do not fail when empty, queue and stack builders, random element, removal by a
/// position counted from either end, clearing with a last action, and conversions between jagged and 2D arrays.
/// </summary>
public static class CollectionExtensions
{
    /// <summary>Removes the element at <paramref name="index"/>; <c>^1</c> is the last element.</summary>
    public static void RemoveAt<T>(this IList<T> list, Index index) => list.RemoveAt(index.GetOffset(list.Count));

    /// <summary>The element at a position drawn from the engine's generator; an empty list is an out-of-range error.</summary>
    public static T Choice<T>(this IList<T> list) => list[EngineRandom.Range(0, list.Count)];

    /// <summary>Calls <paramref name="action"/> on every element, then empties the collection.</summary>
    public static void Clear<T>(this ICollection<T> collection, Action<T> action)
    {
        EnumerableExtension.ForEach(collection, action);
        collection.Clear();
    }

    /// <summary>A new stack with the elements pushed in order: the last one is on top.</summary>
    public static Stack<T> ToStack<T>(this IEnumerable<T> enumerable)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        return new Stack<T>(enumerable);
    }

    /// <summary>The top element, or the default value when the stack is empty.</summary>
    public static T? PeekOrDefault<T>(this Stack<T> stack) => stack.TryPeek(out var top) ? top : default;

    /// <summary>The top element, or the result of <paramref name="valueFactory"/> when the stack is empty.</summary>
    public static T PeekOrDefault<T>(this Stack<T> stack, Func<T> valueFactory) =>
        stack.TryPeek(out var top) ? top : valueFactory();

    /// <summary>Removes and returns the top element, or the default value when the stack is empty.</summary>
    public static T? PopOrDefault<T>(this Stack<T> stack) => stack.TryPop(out var top) ? top : default;

    /// <summary>Removes and returns the top element, or the result of <paramref name="valueFactory"/> when empty.</summary>
    public static T PopOrDefault<T>(this Stack<T> stack, Func<T> valueFactory) =>
        stack.TryPop(out var top) ? top : valueFactory();

    /// <summary>A new queue with the elements enqueued in order: the first one is at the front.</summary>
    public static Queue<T> ToQueue<T>(this IEnumerable<T> enumerable)
    {
        ArgumentNullException.ThrowIfNull(enumerable);
        return new Queue<T>(enumerable);
    }

    /// <summary>The front element, or the default value when the queue is empty.</summary>
    public static T? PeekOrDefault<T>(this Queue<T> queue) => queue.TryPeek(out var front) ? front : default;

    /// <summary>The front element, or the result of <paramref name="valueFactory"/> when the queue is empty.</summary>
    public static T PeekOrDefault<T>(this Queue<T> queue, Func<T> valueFactory) =>
        queue.TryPeek(out var front) ? front : valueFactory();

    /// <summary>Removes and returns the front element, or the default value when the queue is empty.</summary>
    public static T? DequeueOrDefault<T>(this Queue<T> queue) => queue.TryDequeue(out var front) ? front : default;

    /// <summary>Removes and returns the front element, or the result of <paramref name="valueFactory"/> when empty.</summary>
    public static T DequeueOrDefault<T>(this Queue<T> queue, Func<T> valueFactory) =>
        queue.TryDequeue(out var front) ? front : valueFactory();

    /// <summary>A read-only view over the array itself: later writes into the array show through it.</summary>
    public static ReadOnlyCollection<T> AsReadOnly<T>(this T[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        return new ReadOnlyCollection<T>(array);
    }

    /// <summary>
    /// A new rows × columns array from rows of one common length; rows of different lengths, or no rows at all,
    /// fail with "The given jagged array is not rectangular".
    /// </summary>
    public static T[,] To2DArray<T>(this T[][] source)
    {
        // Every row's length is read before the check, so a null row fails first wherever it stands.
        var lengths = new int[source.Length];
        for (var i = 0; i < source.Length; i++) lengths[i] = source[i].Length;
        if (lengths.Length == 0 || lengths.Any(length => length != lengths[0]))
            throw new InvalidOperationException("The given jagged array is not rectangular");

        var result = new T[source.Length, lengths[0]];
        for (var i = 0; i < source.Length; i++)
        for (var j = 0; j < lengths[0]; j++)
            result[i, j] = source[i][j];
        return result;
    }

    /// <summary>One new row per row of <paramref name="source"/>, each as long as the number of columns.</summary>
    public static T[][] ToJaggedArray<T>(this T[,] source)
    {
        var rows = source.GetLength(0);
        var columns = source.GetLength(1);
        var result = new T[rows][];
        for (var i = 0; i < rows; i++)
        {
            result[i] = new T[columns];
            for (var j = 0; j < columns; j++) result[i][j] = source[i, j];
        }
        return result;
    }
}
