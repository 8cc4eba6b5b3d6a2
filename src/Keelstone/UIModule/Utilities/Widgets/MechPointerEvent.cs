using Engine.UI;

namespace Keelstone.UIModule.Utilities.Widgets;

/// <summary>A hover area that plays its sound when the pointer enters it.</summary>
public sealed class MechPointerEvent : BaseMechSFX, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData eventData) => OnPlaySfx();
}
