using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Scenes;

/// <summary>The two colours the sandbox's interface marks choices with.</summary>
public static class SandboxColors
{
    /// <summary>A chosen tab, cell border, team, tutorial entry or map.</summary>
    public static readonly Color Highlight = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>Everything not chosen.</summary>
    public static readonly Color Plain = Color.White;

    public static Color Of(bool highlighted) => highlighted ? Highlight : Plain;
}
