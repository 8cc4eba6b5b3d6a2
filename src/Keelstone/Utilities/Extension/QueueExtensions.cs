namespace Keelstone.Utilities.Extension;

/// <summary>Bulk enqueue and dequeue.</summary>
public static class QueueExtensions
{
    /// <summary>
    /// Dequeues <paramref name="count"/> elements into a new list in the order taken; 0 or less takes nothing.
    /// A count above the queue's length takes every element and then fails as an empty queue does.
    /// </summary>
    public static List<T> DequeueIntoList<T>(this Queue<T> queue, int count)
    {
        var list = new List<T>();
        for (var i = 0; i < count; i++) list.Add(queue.Dequeue());
        return list;
    }

    /// <summary>Enqueues the elements of <paramref name="enu"/> in order.</summary>
    public static void AddRange<T>(this Queue<T> queue, IEnumerable<T> enu)
    {
        foreach (var item in enu) queue.Enqueue(item);
    }

    /// <summary>Enqueues the elements of <paramref name="list"/> in order, with the list's own cursor.</summary>
    public static void AddRange<T>(this Queue<T> queue, List<T> list)
    {
        foreach (var item in list) queue.Enqueue(item);
    }
}
