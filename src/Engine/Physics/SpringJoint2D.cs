/*
 * Builds an Aether distance joint between two bodies and copies the stored, range-limited length,
 * frequency and damping onto it through the Joint2D overrides.
 */
using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine.Physics;

/// <summary>Keeps the anchors at <see cref="Distance"/> with a spring of <see cref="Frequency"/> (0 makes a rigid rod).</summary>
public sealed class SpringJoint2D : Joint2D
{
    private float _distance = 1f;
    private bool _autoConfigureDistance = true;
    private float _frequency = 1f;
    private float _dampingRatio;

    /// <summary>Rest length; with <see cref="AutoConfigureDistance"/> it is the anchors' distance whenever the joint is made.</summary>
    public float Distance
    {
        get => _distance;
        // Setting a length by hand ends auto-configuration, otherwise the next CreateJoint would
        // overwrite it; 0 or a negative value is stored as 0.005.
        set { _distance = Math.Max(0.005f, value); _autoConfigureDistance = false; SettingsChanged(); }
    }

    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set => _autoConfigureDistance = value;
    }

    public float Frequency
    {
        get => _frequency;
        set { _frequency = Math.Max(0f, value); SettingsChanged(); }
    }

    public float DampingRatio
    {
        get => _dampingRatio;
        set { _dampingRatio = Math.Clamp(value, 0f, 1f); SettingsChanged(); }
    }

    private protected override Joint CreateJoint(Body a, Body b, Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        var j = new DistanceJoint(a, b, worldAnchorA, worldAnchorB, true);
        // Assigns the field because the Distance setter would switch auto-configuration off and
        // call SettingsChanged during creation.
        if (_autoConfigureDistance) _distance = Math.Max(0.005f, Vector2.Distance(worldAnchorA, worldAnchorB));
        return j;
    }

    /// <summary>
    /// Mirroring is ignored since length, frequency and damping have no direction to flip.
    /// </summary>
    private protected override void ApplySettings(Joint joint, bool mirrored)
    {
        var j = (DistanceJoint)joint;
        j.Length = _distance;
        j.Frequency = _frequency;
        j.DampingRatio = _dampingRatio;
    }
}
