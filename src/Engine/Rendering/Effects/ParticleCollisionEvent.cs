using Engine.Physics;
using Microsoft.Xna.Framework;

namespace Engine.Rendering.Effects;

/// <summary>A particle hit a collider: where, the surface normal there, and the particle's velocity before the hit.</summary>
public readonly record struct ParticleCollisionEvent(ParticleSystem System, Collider2D Collider, Vector2 Intersection, Vector2 Normal, Vector2 Velocity);
