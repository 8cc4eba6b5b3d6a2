using Microsoft.Xna.Framework;

namespace Engine.Bench;

/// <summary>One plain ragdoll: 11 boxes and 10 limited hinges, the same for both sides of the comparison.</summary>
public static class RagdollLayout
{
    /// <summary>Name, centre (relative to the pelvis), size.</summary>
    public static readonly (string Name, Vector2 Center, Vector2 Size)[] Limbs =
    [
        ("Pelvis", new(0, 0), new(0.36f, 0.2f)),
        ("Torso", new(0, 0.4f), new(0.36f, 0.6f)),
        ("Head", new(0, 0.9f), new(0.3f, 0.3f)),
        ("UpperArmL", new(-0.25f, 0.5f), new(0.12f, 0.34f)),
        ("LowerArmL", new(-0.25f, 0.17f), new(0.11f, 0.32f)),
        ("UpperArmR", new(0.25f, 0.5f), new(0.12f, 0.34f)),
        ("LowerArmR", new(0.25f, 0.17f), new(0.11f, 0.32f)),
        ("UpperLegL", new(-0.1f, -0.3f), new(0.15f, 0.42f)),
        ("LowerLegL", new(-0.1f, -0.74f), new(0.14f, 0.45f)),
        ("UpperLegR", new(0.1f, -0.3f), new(0.15f, 0.42f)),
        ("LowerLegR", new(0.1f, -0.74f), new(0.14f, 0.45f)),
    ];

    /// <summary>Child limb, parent limb, anchor (relative to the pelvis), limits in degrees.</summary>
    public static readonly (int Child, int Parent, Vector2 Anchor, float Min, float Max)[] Hinges =
    [
        (1, 0, new(0, 0.1f), -30, 30),
        (2, 1, new(0, 0.72f), -40, 40),
        (3, 1, new(-0.25f, 0.65f), -170, 170),
        (4, 3, new(-0.25f, 0.33f), -150, 0),
        (5, 1, new(0.25f, 0.65f), -170, 170),
        (6, 5, new(0.25f, 0.33f), -150, 0),
        (7, 0, new(-0.1f, -0.1f), -100, 40),
        (8, 7, new(-0.1f, -0.51f), 0, 140),
        (9, 0, new(0.1f, -0.1f), -100, 40),
        (10, 9, new(0.1f, -0.51f), 0, 140),
    ];

    /// <summary>Where ragdoll <paramref name="index"/> starts: a row above the ground, feet just clear of it.</summary>
    public static Vector2 Origin(int index) => new(index * 1.2f, 1.05f);

    public const int LimbLayer = 8;
}
