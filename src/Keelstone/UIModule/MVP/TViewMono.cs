using Engine.Scene;

namespace Keelstone.UIModule.MVP;

/// <summary>The plain component base of item views (list and grid cells).</summary>
public class TViewMono : Component, IUIView
{
}
