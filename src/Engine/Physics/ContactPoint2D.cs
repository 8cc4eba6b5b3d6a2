using Microsoft.Xna.Framework;

namespace Engine.Physics;

/// <summary>A point where two colliders touch; the normal points from the other collider toward this one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
