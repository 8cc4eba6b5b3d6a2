using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Vornic.Zestrel.Templates;

/// <summary>Small builders the element templates share.</summary>
internal static class TemplateObjects
{
    /// <summary>A child on the parent's layer at a local point.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 local)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = new Vector3(local, 0f);
        return o;
    }
}
