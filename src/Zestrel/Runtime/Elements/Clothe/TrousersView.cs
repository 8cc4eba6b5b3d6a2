using Engine.Rendering;

namespace Vornic.Zestrel.Runtime.Elements.Clothe;

/// <summary>Trousers: hidden once worn, they show as <see cref="part"/> painted onto the leg places.</summary>
public sealed class TrousersView : ClotheView
{
    public List<Sprite> part = new();
}
