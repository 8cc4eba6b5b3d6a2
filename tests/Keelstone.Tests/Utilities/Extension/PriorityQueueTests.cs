/*
 * Pins the order in which the priority queue hands out items: greatest priority first, and arrival
 * order among equals. Filled loads a fixed set of four items into a queue that the test
 * configured, and Drain empties it and returns the order seen. The import inside the namespace
 * declaration makes the short name mean this queue and not the one in System.Collections.Generic.
 */
namespace Keelstone.Tests.Utilities.Extension;

using Keelstone.Utilities.Extension;

public class PriorityQueueTests
{
    /// <summary>
    /// The count is noted before each removal, so four items record 4, 3, 2, 1. The queue is empty
    /// afterwards.
    /// </summary>
    private static List<string> Drain(PriorityQueue<string, int> queue, List<int>? counts = null)
    {
        var order = new List<string>();
        while (queue.Count > 0)
        {
            counts?.Add(queue.Count);
            order.Add(queue.Dequeue());
        }
        return order;
    }

    /// <summary>
    /// "y" and "z" tie at 5 to expose the order among equals. The same instance is returned, so
    /// calls can be nested.
    /// </summary>
    private static PriorityQueue<string, int> Filled(PriorityQueue<string, int> queue)
    {
        queue.Enqueue("x", 1);
        queue.Enqueue("y", 5);
        queue.Enqueue("z", 5);
        queue.Enqueue("w", 3);
        return queue;
    }

    [Fact]
    public void GreatestPriorityFirst_EqualPrioritiesInArrivalOrder()
    {
        var queue = Filled(new PriorityQueue<string, int>());
        Assert.Equal("y", queue.Peek());
        var counts = new List<int>();
        Assert.Equal(["y", "z", "w", "x"], Drain(queue, counts));
        Assert.Equal([4, 3, 2, 1], counts);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void ReversedComparison_PutsTheSmallestFirst()
    {
        // Reversing the comparison turns the priorities round but not the ties: "y" still leaves
        // before "z".
        Assert.Equal(["x", "w", "y", "z"], Drain(Filled(new PriorityQueue<string, int>((a, b) => b.CompareTo(a)))));
        Assert.Equal(["x", "w", "y", "z"],
            Drain(Filled(new PriorityQueue<string, int>(Comparer<int>.Create((a, b) => b.CompareTo(a))))));
    }

    [Fact]
    public void EmptyQueueAndNullPriority_Fail()
    {
        var queue = new PriorityQueue<string, int>();
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Peek());
        Assert.Throws<ArgumentOutOfRangeException>(() => queue.Dequeue());
        Assert.Equal(0, queue.Count);
        Assert.Throws<ArgumentNullException>(() => new PriorityQueue<int, string>().Enqueue(1, null!));
    }
}
