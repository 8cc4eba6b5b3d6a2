using Vornic.Zestrel.Blueprints;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>One kind's stretch of the row: its item row and the metres [<see cref="Left"/>, <see cref="Right"/>] it may use.</summary>
public sealed record ArsenalSlot(IGEItemRecord Row, int Index, float Left, float Width)
{
    public float Right => Left + Width;

    /// <summary>A point <paramref name="offset"/> metres into the slot.</summary>
    public float At(float offset) => Left + offset;
}
