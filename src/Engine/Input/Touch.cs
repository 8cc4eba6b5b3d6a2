using Microsoft.Xna.Framework;

namespace Engine.Input;

/// <summary>One finger. Positions are in screen pixels with the origin at the bottom left, as touch code expects.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
