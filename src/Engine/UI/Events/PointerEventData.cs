using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>One pointer's state as events see it. Positions are screen pixels with the origin at the bottom left.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the left mouse button (the one finger of the touch emulation).</summary>
    public int PointerId { get; internal set; } = -1;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, y up.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame in y (up positive).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Seconds (unscaled) when the press began.</summary>
    public double PressTime { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still counts as a click when released (no drag took it over).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The object the pointer is over (the hit graphic's object).</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that received the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The hit object when the press began, whether or not it handles it.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
