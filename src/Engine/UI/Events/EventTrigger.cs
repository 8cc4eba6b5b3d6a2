using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Forwards pointer events to callbacks registered per event kind (an empty-space catcher behind panels, an attack
/// button). It receives every kind, so events stop here and do not reach the parents.
/// </summary>
public sealed class EventTrigger : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly Dictionary<EventTriggerType, UIEvent<PointerEventData>> _entries = new();

    /// <summary>The callbacks of one event kind (created on first use).</summary>
    public UIEvent<PointerEventData> Entry(EventTriggerType type)
    {
        if (!_entries.TryGetValue(type, out var e)) _entries[type] = e = new UIEvent<PointerEventData>();
        return e;
    }

    public void Add(EventTriggerType type, Action<PointerEventData> callback) => Entry(type).AddListener(callback);

    public void Clear() => _entries.Clear();

    private void Raise(EventTriggerType type, PointerEventData data)
    {
        if (_entries.TryGetValue(type, out var e)) e.Invoke(data);
    }

    public void OnPointerEnter(PointerEventData eventData) => Raise(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Raise(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Raise(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Raise(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Raise(EventTriggerType.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Raise(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Raise(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Raise(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(EventTriggerType.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Raise(EventTriggerType.Scroll, eventData);
}
