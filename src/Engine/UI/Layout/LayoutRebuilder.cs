using Engine.Diagnostics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// The layout pass. Marking a rect finds its layout root (the top of the chain of layout groups above it) and
/// queues it; once per frame, before drawing, each queued root is rebuilt: sizes are read children first, then
/// set top down, horizontally and then vertically. Marks raised for the root being rebuilt (by the sizes it sets)
/// are dropped; other marks made during the pass wait for the next one.
/// </summary>
public sealed class LayoutRebuilder
{
    private readonly List<RectTransform> _queue = new();
    private RectTransform? _rebuilding;

    internal LayoutRebuilder() { }

    /// <summary>True while the pass runs; changes then should wait for the end of the frame.</summary>
    public bool IsRebuilding { get; private set; }

    /// <summary>Whether the layout pass of the running engine is in progress.</summary>
    public static bool IsRebuildingLayout => UISystem.Existing?.Layout.IsRebuilding ?? false;

    /// <summary>Queues the layout that <paramref name="rect"/> belongs to for the next pass.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (rect is null || !rect || rect.SceneObject is null) return;
        var root = FindRoot(rect);
        if (root is null) return;
        UISystem.For(rect.SceneObject.Runtime).Layout.Enqueue(root);
    }

    /// <summary>Queues the layout of the parent (a child appeared, disappeared or changed size).</summary>
    public static void MarkParentForRebuild(RectTransform rect)
    {
        if (rect.SceneObject is null) return;
        var parent = rect.ParentRect;
        if (parent != null) MarkLayoutForRebuild(parent);
    }

    /// <summary>Runs the layout of <paramref name="rect"/> and everything it controls now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => UISystem.For(rect.SceneObject.Runtime).Layout.Rebuild(rect);

    internal void RebuildPending()
    {
        if (_queue.Count == 0) return;
        var batch = _queue.ToArray();
        _queue.Clear();
        // Deepest first would redo work; roots are independent, so any order gives the same result.
        foreach (var root in batch)
        {
            if (!root || !root.SceneObject.ActiveInHierarchy) continue;
            Rebuild(root);
        }
    }

    private void Enqueue(RectTransform root)
    {
        if (IsRebuilding && ReferenceEquals(root, _rebuilding)) return;
        if (!_queue.Contains(root)) _queue.Add(root);
    }

    private void Rebuild(RectTransform root)
    {
        var wasRebuilding = IsRebuilding;
        var previous = _rebuilding;
        IsRebuilding = true;
        _rebuilding = root;
        try
        {
            Calculate(root, static e => e.CalculateLayoutInputHorizontal());
            Control(root, static c => c.SetLayoutHorizontal());
            Calculate(root, static e => e.CalculateLayoutInputVertical());
            Control(root, static c => c.SetLayoutVertical());
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, root);
        }
        finally
        {
            IsRebuilding = wasRebuilding;
            _rebuilding = previous;
        }
    }

    private static RectTransform? FindRoot(RectTransform rect)
    {
        var root = rect;
        while (true)
        {
            var parent = root.ParentRect;
            if (parent is null || !HasActive<ILayoutGroup>(parent.SceneObject)) break;
            root = parent;
        }
        if (ReferenceEquals(root, rect) && !HasActive<ILayoutController>(rect.SceneObject)) return null;
        return root;
    }

    private static bool HasActive<T>(SceneObject o) where T : class
    {
        foreach (var c in o.Components)
        {
            if (c is T && c.Enabled && !c.IsDestroyed) return true;
        }
        return false;
    }

    // Children first, so a group sees its children's sizes.
    private static void Calculate(RectTransform rect, Action<ILayoutElement> step)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        if (HasActive<ILayoutGroup>(rect.SceneObject))
        {
            foreach (var child in rect.Transform.Children.ToArray())
            {
                if (child.SceneObject.GetComponent<RectTransform>() is { } r) Calculate(r, step);
            }
        }
        foreach (var c in rect.SceneObject.Components.ToArray())
        {
            if (c is ILayoutElement e && c.Enabled && !c.IsDestroyed) step(e);
        }
    }

    // Parents first; on one object the self-sizers run before the groups.
    private static void Control(RectTransform rect, Action<ILayoutController> step)
    {
        if (!rect.SceneObject.ActiveInHierarchy) return;
        var controllers = rect.SceneObject.Components.Where(c => c is ILayoutController && c.Enabled && !c.IsDestroyed).ToArray();
        if (controllers.Length == 0) return;
        foreach (var c in controllers)
        {
            if (c is ILayoutSelfController s) step(s);
        }
        foreach (var c in controllers)
        {
            if (c is not ILayoutSelfController) step((ILayoutController)c);
        }
        foreach (var child in rect.Transform.Children.ToArray())
        {
            if (child.SceneObject.GetComponent<RectTransform>() is { } r) Control(r, step);
        }
    }
}
