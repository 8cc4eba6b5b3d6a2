namespace Engine.UI;

/// <summary>Fields of a rect that a layout component sets, so nothing else should.</summary>
[Flags]
public enum DrivenProperties
{
    None = 0,
    AnchoredPositionX = 1 << 1,
    AnchoredPositionY = 1 << 2,
    AnchorMinX = 1 << 3,
    AnchorMinY = 1 << 4,
    AnchorMaxX = 1 << 5,
    AnchorMaxY = 1 << 6,
    SizeDeltaX = 1 << 7,
    SizeDeltaY = 1 << 8,
    PivotX = 1 << 9,
    PivotY = 1 << 10,
    AnchoredPosition = AnchoredPositionX | AnchoredPositionY,
    SizeDelta = SizeDeltaX | SizeDeltaY,
    Anchors = AnchorMinX | AnchorMinY | AnchorMaxX | AnchorMaxY,
}
