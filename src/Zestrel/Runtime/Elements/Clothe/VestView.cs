using Engine.Rendering;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>A vest: stays visible on the body and paints <see cref="part"/> onto the related places.</summary>
public sealed class VestView : ClotheView
{
    public List<Sprite> part = new();
}
