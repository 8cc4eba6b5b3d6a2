using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// A scroll view that keeps views only for the items inside its viewport (plus an optional buffer). Items lie on
/// lines along the scrolling axis (one item per line in a list, several cells in a grid). When an item leaves the
/// viewport its holder is parked; an item coming in takes a parked holder that <see cref="IsRecyclable"/> accepts,
/// or a new one from <see cref="CreateViewsHolder"/>, and is bound with <see cref="UpdateViewsHolder"/>. Items are
/// bound in increasing index order. Drag, wheel, inertia and the spring at the edges run on unscaled time.
/// </summary>
public abstract class VirtualScrollView<TParams, THolder> : UIBehaviour, IVirtualScrollView,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    where TParams : ScrollViewParams, new()
    where THolder : ItemViewsHolder
{
    private readonly List<THolder> _visible = new();
    private readonly List<THolder> _parked = new();
    private readonly List<float> _lineSizes = new();
    private readonly ScrollMotion _motion;
    private float[] _lineStarts = [];
    private bool _startsDirty = true;
    private int _itemsCount;
    private float _offset;
    private Vector2 _lastViewportSize;

    protected VirtualScrollView()
    {
        _motion = new ScrollMotion(() => _offset, () => MaxOffset, () => ViewportSize, SetOffset);
    }

    public TParams Parameters { get; set; } = new();

    public bool IsInitialized { get; private set; }

    public int ItemsCount => _itemsCount;

    /// <summary>True while holders are being created, bound or recycled.</summary>
    public bool IsComputingVisibility { get; private set; }

    /// <summary>The holders on screen, in item order.</summary>
    public IReadOnlyList<THolder> VisibleItems => _visible;

    public int VisibleItemsCount => _visible.Count;

    /// <summary>Every holder made so far (on screen and parked).</summary>
    public int HoldersCount => _visible.Count + _parked.Count;

    public bool IsDragging => _motion.IsDragging;

    /// <summary>Units per second along the scroll axis (positive towards the end).</summary>
    public float Velocity
    {
        get => _motion.Velocity;
        set => _motion.Velocity = value;
    }

    /// <summary>Distance scrolled from the start, in UI units.</summary>
    public float ScrollOffset => _offset;

    /// <summary>0 at the start, 1 at the end (0 when everything fits).</summary>
    public float NormalizedPosition
    {
        get { var max = MaxOffset; return max <= 0 ? 0f : Math.Clamp(_offset / max, 0f, 1f); }
        set => SetOffset(MaxOffset * Math.Clamp(value, 0f, 1f), true);
    }

    /// <summary>Raised with the scroll offset when it changes.</summary>
    public event Action<float>? ScrollPositionChanged;

    public float ContentSize
    {
        get
        {
            EnsureStarts();
            var lines = _lineSizes.Count;
            if (lines == 0) return MainPadStart + MainPadEnd;
            return _lineStarts[lines - 1] + _lineSizes[lines - 1] + MainPadEnd;
        }
    }

    public float ViewportSize => ViewportRect.Rect.Size.Get(MainAxis);

    protected RectTransform ViewportRect => Parameters.Viewport ?? RectTransform;

    protected RectTransform ContentRect => Parameters.Content!;

    private int MainAxis => Parameters.Orientation == ScrollOrientation.Vertical ? 1 : 0;

    private float MainPadStart => Parameters.Orientation == ScrollOrientation.Vertical ? Parameters.ContentPadding.Top : Parameters.ContentPadding.Left;

    private float MainPadEnd => Parameters.Orientation == ScrollOrientation.Vertical ? Parameters.ContentPadding.Bottom : Parameters.ContentPadding.Right;

    private float MaxOffset => Math.Max(0f, ContentSize - ViewportSize);

    /// <summary>Items per line: 1 for lists; grids fit cells across the viewport.</summary>
    protected virtual int ItemsPerLine => 1;

    /// <summary>Makes the holder for an item that became visible when no parked one fits.</summary>
    protected abstract THolder CreateViewsHolder(int itemIndex);

    /// <summary>Shows item <see cref="ItemViewsHolder.ItemIndex"/> in the holder's views.</summary>
    protected abstract void UpdateViewsHolder(THolder holder);

    /// <summary>Whether a parked holder may show the item that becomes visible.</summary>
    protected virtual bool IsRecyclable(THolder potentiallyRecyclable, int indexOfItemThatWillBecomeVisible) => true;

    /// <summary>Called when a holder leaves the screen (<paramref name="newItemIndex"/> -1) or is about to show another item.</summary>
    protected virtual void OnBeforeRecycleOrDisableViewsHolder(THolder holder, int newItemIndex) { }

    /// <summary>Runs before a reset lays the items on lines again.</summary>
    protected virtual void BeforeLinesRebuilt() { }

    /// <summary>Size along the scroll axis of an item that has not been resized.</summary>
    protected virtual float DefaultLineSize => Parameters.DefaultItemSize;

    protected override void Start()
    {
        Initialize();
    }

    /// <summary>Sets up the viewport and content panel; safe to call more than once.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        var p = Parameters;
        p.Viewport ??= RectTransform;
        if (p.Viewport.SceneObject.GetComponent<RectMask>() is null) p.Viewport.SceneObject.AddComponent<RectMask>();
        if (p.Viewport.SceneObject.GetComponent<Graphic>() is null)
        {
            // The viewport must catch the pointer between items, or drags there would reach what lies behind.
            var catcher = p.Viewport.SceneObject.AddComponent<Image>();
            catcher.Color = Color.Transparent;
        }
        p.Content ??= RectTransform.Create("Content", p.Viewport);
        p.Initialize(RectTransform);
        IsInitialized = true;
        _lastViewportSize = ViewportRect.Rect.Size;
        LayoutContent();
    }

    public void ResetItems(int itemsCount, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        if (itemsCount < 0) throw new ArgumentOutOfRangeException(nameof(itemsCount), itemsCount, "An item count is at least 0.");
        if (!IsInitialized) Initialize();
        BeforeLinesRebuilt();
        var fromEnd = MaxOffset - _offset;
        _itemsCount = itemsCount;
        _lineSizes.Clear();
        var lines = LineCount(itemsCount);
        for (var i = 0; i < lines; i++) _lineSizes.Add(DefaultLineSize);
        _startsDirty = true;
        AfterCountChange(contentPanelEndEdgeStationary, keepVelocity, fromEnd);
    }

    public void InsertItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        if (index < 0 || index > _itemsCount) throw new ArgumentOutOfRangeException(nameof(index));
        if (ItemsPerLine != 1)
        {
            ResetItems(_itemsCount + count, contentPanelEndEdgeStationary, keepVelocity);
            return;
        }
        var fromEnd = MaxOffset - _offset;
        _itemsCount += count;
        _lineSizes.InsertRange(index, Enumerable.Repeat(DefaultLineSize, count));
        _startsDirty = true;
        AfterCountChange(contentPanelEndEdgeStationary, keepVelocity, fromEnd);
    }

    public void RemoveItems(int index, int count, bool contentPanelEndEdgeStationary = false, bool keepVelocity = false)
    {
        if (index < 0 || count < 0 || index + count > _itemsCount) throw new ArgumentOutOfRangeException(nameof(index));
        if (ItemsPerLine != 1)
        {
            ResetItems(_itemsCount - count, contentPanelEndEdgeStationary, keepVelocity);
            return;
        }
        var fromEnd = MaxOffset - _offset;
        _itemsCount -= count;
        _lineSizes.RemoveRange(index, count);
        _startsDirty = true;
        AfterCountChange(contentPanelEndEdgeStationary, keepVelocity, fromEnd);
    }

    private void AfterCountChange(bool endEdgeStationary, bool keepVelocity, float fromEnd)
    {
        if (!keepVelocity) _motion.Velocity = 0;
        _motion.CancelSmoothScroll();
        // Indexes moved: every holder is rebound from the start of the visible range.
        ParkAll();
        var target = endEdgeStationary ? MaxOffset - fromEnd : _offset;
        _offset = Math.Clamp(target, 0f, MaxOffset);
        LayoutContent();
        ComputeVisibility();
    }

    /// <summary>The holder showing <paramref name="itemIndex"/>, or none when it is off screen.</summary>
    public THolder? GetItemViewsHolderIfVisible(int itemIndex)
    {
        foreach (var h in _visible)
        {
            if (h.ItemIndex == itemIndex) return h;
        }
        return null;
    }

    public THolder GetItemViewsHolder(int visibleIndex) => _visible[visibleIndex];

    /// <summary>Binds an on-screen item again (its model changed).</summary>
    public void ForceUpdateViewsHolderIfVisible(int itemIndex)
    {
        if (IsComputingVisibility) throw new InvalidOperationException("The scroll view is computing visibility; re-bind after it finishes.");
        if (GetItemViewsHolderIfVisible(itemIndex) is { } h) Bind(h);
    }

    /// <summary>Binds every on-screen item again.</summary>
    public void ForceUpdateFullVisibleItems()
    {
        if (IsComputingVisibility) throw new InvalidOperationException("The scroll view is computing visibility; re-bind after it finishes.");
        foreach (var h in _visible.ToArray()) Bind(h);
    }

    /// <summary>Changes one list item's size along the scroll axis; returns the size applied.</summary>
    public float RequestChangeItemSizeAndUpdateLayout(int itemIndex, float requestedSize, bool itemEndEdgeStationary = false, bool computeVisibility = true, bool keepVelocity = false)
    {
        if (ItemsPerLine != 1) throw new NotSupportedException("Grid cells share one size.");
        if (IsComputingVisibility) throw new InvalidOperationException("The scroll view is computing visibility.");
        if (itemIndex < 0 || itemIndex >= _itemsCount) throw new ArgumentOutOfRangeException(nameof(itemIndex));
        var size = Math.Max(0f, requestedSize);
        var old = _lineSizes[itemIndex];
        _lineSizes[itemIndex] = size;
        _startsDirty = true;
        if (!keepVelocity) _motion.Velocity = 0;
        // Keeping the item's end edge still means moving the scroll by the growth when the item is above.
        if (itemEndEdgeStationary) _offset = Math.Clamp(_offset + (size - old), 0f, MaxOffset);
        else _offset = Math.Clamp(_offset, 0f, MaxOffset);
        LayoutContent();
        if (computeVisibility) ComputeVisibility();
        return size;
    }

    /// <summary>Scrolls at once so the item's point at <paramref name="normalizedPositionOfItemPivotToUse"/> (0 start, 1 end)
    /// sits at <paramref name="normalizedOffsetFromViewportStart"/> of the viewport.</summary>
    public void ScrollTo(int itemIndex, float normalizedOffsetFromViewportStart = 0f, float normalizedPositionOfItemPivotToUse = 0f)
    {
        if (!IsInitialized) Initialize();
        _motion.Stop();
        SetOffset(OffsetFor(itemIndex, normalizedOffsetFromViewportStart, normalizedPositionOfItemPivotToUse), true);
    }

    /// <summary>
    /// Scrolls to an item over <paramref name="duration"/> seconds (unscaled, eased). <paramref name="onProgress"/> gets
    /// 0..1 each frame and may return false to stop; <paramref name="onDone"/> runs when it arrives. Returns false when
    /// another smooth scroll runs and is not to be overridden.
    /// </summary>
    public bool SmoothScrollTo(int itemIndex, float duration, float normalizedOffsetFromViewportStart = 0f, float normalizedPositionOfItemPivotToUse = 0f,
        Func<float, bool>? onProgress = null, Action? onDone = null, bool overrideCurrentScrollingAnimation = false)
    {
        if (_motion.IsSmoothScrolling && !overrideCurrentScrollingAnimation) return false;
        if (!IsInitialized) Initialize();
        _motion.Velocity = 0;
        var target = OffsetFor(itemIndex, normalizedOffsetFromViewportStart, normalizedPositionOfItemPivotToUse);
        _motion.SmoothScrollTo(target, duration, onProgress, onDone);
        return true;
    }

    public bool IsSmoothScrolling => _motion.IsSmoothScrolling;

    /// <summary>Stops dragging momentum and any smooth scroll.</summary>
    public void StopMovement() => _motion.Stop();

    /// <summary>Distance from the content's start to an item's start.</summary>
    public float GetItemStart(int itemIndex)
    {
        EnsureStarts();
        var line = itemIndex / ItemsPerLine;
        return line < _lineStarts.Length ? _lineStarts[line] : MainPadStart;
    }

    public float GetItemSize(int itemIndex)
    {
        var line = itemIndex / ItemsPerLine;
        return line < _lineSizes.Count ? _lineSizes[line] : DefaultLineSize;
    }

    private float OffsetFor(int itemIndex, float viewportPoint, float itemPoint)
    {
        if (_itemsCount == 0) return 0f;
        itemIndex = Math.Clamp(itemIndex, 0, _itemsCount - 1);
        var start = GetItemStart(itemIndex);
        var target = start + GetItemSize(itemIndex) * itemPoint - ViewportSize * viewportPoint;
        return Math.Clamp(target, 0f, MaxOffset);
    }

    private int LineCount(int items)
    {
        var per = Math.Max(1, ItemsPerLine);
        return (items + per - 1) / per;
    }

    private void EnsureStarts()
    {
        if (!_startsDirty && _lineStarts.Length == _lineSizes.Count) return;
        if (_lineStarts.Length != _lineSizes.Count) _lineStarts = new float[_lineSizes.Count];
        var pos = MainPadStart;
        for (var i = 0; i < _lineSizes.Count; i++)
        {
            _lineStarts[i] = pos;
            pos += _lineSizes[i] + Parameters.Spacing;
        }
        _startsDirty = false;
    }

    // The last line whose start is at or before pos (0 when before the first).
    private int LineAt(float pos)
    {
        EnsureStarts();
        int lo = 0, hi = _lineStarts.Length - 1, found = 0;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (_lineStarts[mid] <= pos) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    private void SetOffset(float offset, bool clamp)
    {
        if (clamp) offset = Math.Clamp(offset, 0f, MaxOffset);
        if (offset == _offset) return;
        _offset = offset;
        LayoutContent();
        ComputeVisibility();
        ScrollPositionChanged?.Invoke(_offset);
    }

    private void LayoutContent()
    {
        if (!IsInitialized) return;
        var content = ContentRect;
        var size = ContentSize;
        if (Parameters.Orientation == ScrollOrientation.Vertical)
        {
            content.AnchorMin = new Vector2(0, 1);
            content.AnchorMax = new Vector2(1, 1);
            content.Pivot = new Vector2(0.5f, 1);
            content.SizeDelta = new Vector2(0, size);
            content.AnchoredPosition = new Vector2(0, _offset);
        }
        else
        {
            content.AnchorMin = new Vector2(0, 0);
            content.AnchorMax = new Vector2(0, 1);
            content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(size, 0);
            content.AnchoredPosition = new Vector2(-_offset, 0);
        }
    }

    /// <summary>Parks holders that left the viewport and binds the items that came in.</summary>
    protected void ComputeVisibility()
    {
        if (!IsInitialized || IsComputingVisibility) return;
        IsComputingVisibility = true;
        try
        {
            int first = 0, last = -1;
            if (_itemsCount > 0)
            {
                var buffer = Math.Max(0f, Parameters.BufferSize);
                var from = _offset - buffer;
                var to = _offset + ViewportSize + buffer;
                var firstLine = LineAt(from);
                // A line that ends before the window is not visible.
                if (_lineStarts[firstLine] + _lineSizes[firstLine] < from && firstLine < _lineSizes.Count - 1) firstLine++;
                var lastLine = LineAt(to - 0.001f);
                var per = ItemsPerLine;
                first = firstLine * per;
                last = Math.Min(_itemsCount - 1, (lastLine + 1) * per - 1);
            }

            for (var i = _visible.Count - 1; i >= 0; i--)
            {
                var h = _visible[i];
                if (h.ItemIndex >= first && h.ItemIndex <= last) continue;
                _visible.RemoveAt(i);
                Park(h);
            }

            for (var index = first; index <= last; index++)
            {
                if (FindVisible(index) is { } existing)
                {
                    Place(existing);
                    continue;
                }
                var holder = TakeParked(index);
                if (holder is null)
                {
                    holder = CreateViewsHolder(index);
                }
                else
                {
                    OnBeforeRecycleOrDisableViewsHolder(holder, index);
                    holder.Root.SceneObject.SetActive(true);
                }
                holder.ItemIndex = index;
                InsertVisible(holder);
                Place(holder);
                Bind(holder);
            }
        }
        finally
        {
            IsComputingVisibility = false;
        }
    }

    private THolder? FindVisible(int index)
    {
        foreach (var h in _visible)
        {
            if (h.ItemIndex == index) return h;
        }
        return null;
    }

    private void InsertVisible(THolder holder)
    {
        var at = _visible.Count;
        while (at > 0 && _visible[at - 1].ItemIndex > holder.ItemIndex) at--;
        _visible.Insert(at, holder);
    }

    private THolder? TakeParked(int index)
    {
        for (var i = 0; i < _parked.Count; i++)
        {
            if (!IsRecyclable(_parked[i], index)) continue;
            var h = _parked[i];
            _parked.RemoveAt(i);
            return h;
        }
        return null;
    }

    private void Park(THolder h)
    {
        OnBeforeRecycleOrDisableViewsHolder(h, -1);
        h.ItemIndex = -1;
        h.Root.SceneObject.SetActive(false);
        _parked.Add(h);
    }

    private void ParkAll()
    {
        if (_visible.Count == 0) return;
        IsComputingVisibility = true;
        try
        {
            foreach (var h in _visible) Park(h);
            _visible.Clear();
        }
        finally
        {
            IsComputingVisibility = false;
        }
    }

    private void Bind(THolder holder)
    {
        var was = IsComputingVisibility;
        IsComputingVisibility = true;
        try { UpdateViewsHolder(holder); }
        catch (Exception e) { Diagnostics.EngineLog.Exception(e, this); }
        finally { IsComputingVisibility = was; }
    }

    /// <summary>Puts a holder at its item's place in the content panel.</summary>
    protected virtual void Place(THolder holder)
    {
        var line = holder.ItemIndex / ItemsPerLine;
        var start = GetItemStart(holder.ItemIndex);
        var size = _lineSizes[line];
        var pad = Parameters.ContentPadding;
        var root = holder.Root;
        if (Parameters.Orientation == ScrollOrientation.Vertical)
        {
            root.AnchorMin = new Vector2(0, 1);
            root.AnchorMax = new Vector2(1, 1);
            root.Pivot = new Vector2(0.5f, 1);
            root.SizeDelta = new Vector2(-pad.Horizontal, size);
            root.AnchoredPosition = new Vector2((pad.Left - pad.Right) / 2f, -start);
        }
        else
        {
            root.AnchorMin = new Vector2(0, 0);
            root.AnchorMax = new Vector2(0, 1);
            root.Pivot = new Vector2(0, 0.5f);
            root.SizeDelta = new Vector2(size, -pad.Vertical);
            root.AnchoredPosition = new Vector2(start, (pad.Bottom - pad.Top) / 2f);
        }
    }

    protected override void LateUpdate()
    {
        if (!IsInitialized) return;
        var viewport = ViewportRect.Rect.Size;
        if (viewport != _lastViewportSize)
        {
            _lastViewportSize = viewport;
            OnViewportSizeChanged();
        }
        _motion.Step(SceneObject.Runtime.Clock.UnscaledDeltaTime, Parameters);
    }

    /// <summary>The viewport changed size: grids may fit a different number of cells per line.</summary>
    protected virtual void OnViewportSizeChanged()
    {
        _offset = Math.Clamp(_offset, 0f, MaxOffset);
        LayoutContent();
        ComputeVisibility();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => _motion.Velocity = 0;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsInitialized || !ViewportRect.ScreenToLocal(eventData.Position, out var local)) return;
        _motion.BeginDrag(PointerAlongAxis(local));
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_motion.IsDragging || !ViewportRect.ScreenToLocal(eventData.Position, out var local)) return;
        _motion.Drag(PointerAlongAxis(local));
    }

    public void OnEndDrag(PointerEventData eventData) => _motion.EndDrag();

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsInitialized) return;
        _motion.Stop();
        SetOffset(_offset - eventData.ScrollDelta.Y * Parameters.ScrollSensitivity, true);
    }

    // Vertical: dragging up (y grows) moves towards the end; horizontal: dragging left does.
    private float PointerAlongAxis(Vector2 local) => Parameters.Orientation == ScrollOrientation.Vertical ? local.Y : -local.X;
}
