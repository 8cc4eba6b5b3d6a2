/*
 * Keeps the models of a scroll view and reports count changes to it. Each change edits the list
 * first and then calls the view, which can bind visible items during that call and needs the new
 * models in place.
 */
using System.Collections;

namespace Engine.UI;

/// <summary>The models of a scroll view; changing them tells the view its new item count.</summary>
public sealed class ScrollItemList<T> : IReadOnlyList<T>
{
    private readonly IVirtualScrollView _view;
    private readonly bool _keepVelocity;
    private readonly List<T> _items = new();

    /// <param name="keepVelocityOnCountChange">Keep scrolling momentum when the count changes.</param>
    public ScrollItemList(IVirtualScrollView view, bool keepVelocityOnCountChange = true)
    {
        _view = view;
        _keepVelocity = keepVelocityOnCountChange;
    }

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    /// <summary>The models; change them through this class so the view stays in step.</summary>
    public IReadOnlyList<T> List => _items;

    public void ResetItems(IEnumerable<T> items, bool freezeEndEdge = false)
    {
        // Emptied before the argument is read, so the argument must not draw on this same list.
        _items.Clear();
        _items.AddRange(items);
        _view.ResetItems(_items.Count, freezeEndEdge, _keepVelocity);
    }

    /// <summary>
    /// With the end edge frozen, offset 200 of 1000 becomes 500 of 1300 after 300 units are
    /// inserted.
    /// </summary>
    public void InsertItems(int index, IEnumerable<T> items, bool freezeEndEdge = false)
    {
        // Copying enumerates a lazy sequence once, so the view's count matches what was inserted.
        var list = items.ToList();
        _items.InsertRange(index, list);
        _view.InsertItems(index, list.Count, freezeEndEdge, _keepVelocity);
    }

    public void InsertOne(int index, T item, bool freezeEndEdge = false) => InsertItems(index, [item], freezeEndEdge);

    public void InsertItemsAtEnd(IEnumerable<T> items, bool freezeEndEdge = false) => InsertItems(_items.Count, items, freezeEndEdge);

    public void RemoveItems(int index, int count, bool freezeEndEdge = false)
    {
        // A bad range throws here, before the view changes its count.
        _items.RemoveRange(index, count);
        _view.RemoveItems(index, count, freezeEndEdge, _keepVelocity);
    }

    public void RemoveOne(int index, bool freezeEndEdge = false) => RemoveItems(index, 1, freezeEndEdge);

    public IEnumerator<T> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
