namespace Keelstone.Utilities.TimelineUtils;

/// <summary>What a named animation does at its end.</summary>
public enum AnimationWrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}
