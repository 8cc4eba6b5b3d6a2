namespace Engine.Tweening;

/// <summary>How a rotation tween reaches its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way round, never more than 180° per axis.</summary>
    Fast,

    /// <summary>Exactly from the start angles to the given ones, full turns included (−360 spins once).</summary>
    FastBeyond360,

    /// <summary>Adds the given angles to the current ones (full turns included).</summary>
    LocalAxisAdd,
}
