namespace Engine.UI;

/// <summary>The wheel turned over this object (ScrollDelta y: notches, up positive).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
