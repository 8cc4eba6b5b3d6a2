namespace Engine.UI;

/// <summary>A graphic that can catch the pointer, with the mask clip (screen pixels, y up) it sits under.</summary>
internal readonly record struct RaycastTarget(Graphic Graphic, Rect? Clip);
