using Engine.Rendering;
using Engine.Scene;

namespace Vornic.Zestrel.Templates.Clothes;

/// <summary>
/// Draws a worn piece just over the limb it hangs from, whichever limb that is (a pair's boot may go on the near or
/// the far foot); lying about it keeps its own order.
/// </summary>
public sealed class SortOverParent : Component
{
    private Transform? _parent;

    protected override void Update()
    {
        var parent = Transform.Parent;
        if (ReferenceEquals(parent, _parent)) return;
        _parent = parent;
        if (parent?.SceneObject.GetComponent<SpriteRenderer>() is { } under && GetComponent<SpriteRenderer>() is { } own)
            own.SortingOrder = under.SortingOrder + 1;
    }
}
