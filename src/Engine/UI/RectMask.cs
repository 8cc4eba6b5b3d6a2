using Engine.Scene;

namespace Engine.UI;

/// <summary>Clips drawing and pointer hits of everything under it to its rect (scroll view viewports).</summary>
public sealed class RectMask : Component
{
}
