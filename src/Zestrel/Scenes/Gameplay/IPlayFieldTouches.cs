using Engine.UI;

namespace Vornic.Zestrel.Scenes.Gameplay;

/// <summary>
/// Where the sandbox screen sends the touches that land on the open play field, behind its panels: the touch input
/// component (spawning, selecting, dragging, the camera) takes them.
/// </summary>
public interface IPlayFieldTouches
{
    void OnPointerDown(PointerEventData eventData);

    void OnPointerUp(PointerEventData eventData);

    void OnPointerDrag(PointerEventData eventData);
}
