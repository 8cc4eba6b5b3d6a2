using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Engine.Input;

/// <summary>What a host read from its devices for one frame (pointer in window pixels, y down).</summary>
public readonly record struct RawInput(
    Vector2 Pointer,
    bool LeftButton,
    bool RightButton,
    int WheelNotches,
    IReadOnlyCollection<Keys> KeysDown,
    string TextTyped = "")
{
    public static RawInput Idle(Vector2 pointer) => new(pointer, false, false, 0, Array.Empty<Keys>());
}
