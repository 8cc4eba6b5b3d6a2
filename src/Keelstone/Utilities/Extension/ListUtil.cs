namespace Keelstone.Utilities.Extension;

/// <summary>
/// Leading runs, order checks, neighbour pairs, depth-first tree walks and argument lists as sequences. All results
/// except <see cref="IsSortedAscending{T}"/> are lazy and start over on every traversal.
/// </summary>
public static class ListUtil
{
    /// <summary>
    /// The leading run of <paramref name="list"/> whose keys compare equal to the first element's key. The first
    /// element is always yielded; a null first key ends the run right after it.
    /// </summary>
    public static IEnumerable<TEntry> TakeSame<TEntry, TVal>(this IEnumerable<TEntry> list, Func<TEntry, TVal> testSame)
        where TVal : IComparable<TVal>?
    {
        var recorded = false;
        var recordedKey = default(TVal);
        foreach (var entry in list)
        {
            var key = testSame(entry);
            if (!recorded)
            {
                recorded = true;
                recordedKey = key;
                yield return entry;
                continue;
            }
            if (recordedKey is null || recordedKey.CompareTo(key) != 0) yield break;
            yield return entry;
        }
    }

    /// <summary>
    /// False as soon as an element compares greater than the one before it, true otherwise. The comparison runs
    /// from each element to its predecessor, so non-increasing input (3, 2, 2, 1) is reported as sorted; an element
    /// after a null is not compared.
    /// </summary>
    public static bool IsSortedAscending<T>(this IEnumerable<T> list) where T : IComparable<T>?
    {
        var hasPrevious = false;
        var previous = default(T);
        foreach (var element in list)
        {
            // A null element after a value has no comparison: that is the caller's null-reference error.
            if (hasPrevious && previous is not null && element!.CompareTo(previous) > 0) return false;
            previous = element;
            hasPrevious = true;
        }
        return true;
    }

    /// <summary>One pair per element: the element as <c>Current</c> and its predecessor (default for the first) as <c>Prev</c>.</summary>
    public static IEnumerable<(T? Prev, T Current)> GetPrevAndCurrentPairs<T>(this IEnumerable<T> list)
    {
        var previous = default(T);
        foreach (var element in list)
        {
            yield return (previous, element);
            previous = element;
        }
    }

    /// <summary>
    /// Every node below <paramref name="root"/>, root first, in depth-first pre-order with its depth. A node's
    /// children are asked for only when the pair after it is requested; an explicit stack keeps deep trees off the
    /// call stack. Nodes are not remembered, so a cycle makes the walk endless.
    /// </summary>
    public static IEnumerable<(T Node, int Level)> DepthFirstTraversal<T>(this T root, Func<T, IEnumerable<T>?> getChildren)
    {
        var stack = new Stack<(T Node, int Level)>();
        stack.Push((root, 0));
        var hasLast = false;
        var last = default((T Node, int Level));
        while (true)
        {
            if (hasLast)
            {
                var children = getChildren(last.Node);
                if (children is not null)
                {
                    var buffered = children.ToArray();
                    for (var i = buffered.Length - 1; i >= 0; i--)
                        stack.Push((buffered[i], last.Level + 1));
                }
            }
            if (stack.Count == 0) yield break;
            last = stack.Pop();
            hasLast = true;
            yield return last;
        }
    }

    /// <summary>The values in argument order, read from the array itself as the cursor reaches them.</summary>
    public static IEnumerable<T> List<T>(params T[] list)
    {
        for (var i = 0; i < list.Length; i++)
            yield return list[i];
    }

    /// <summary>The values in argument order without the null ones.</summary>
    public static IEnumerable<T> NonNull<T>(params T[] list)
    {
        for (var i = 0; i < list.Length; i++)
            if (list[i] is not null) yield return list[i];
    }
}
