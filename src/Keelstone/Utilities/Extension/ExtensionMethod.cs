using Engine.Scene;

namespace Keelstone.Utilities.Extension;

/// <summary>JSON text, scene paths and vector conversions.</summary>
public static class ExtensionMethod
{
    /// <summary>The same text as <see cref="StringExtension.ToJson"/>, for a value of any type.</summary>
    public static string ToJson<T>(this T obj) => DefaultJson.Serialize(obj);

    /// <summary>"Root/A/B": the parent's path, "/" and the name; a destroyed parent counts as none.</summary>
    public static string GetPath(this Transform current)
    {
        var parent = current.Parent;
        return parent == null ? current.SceneObject.Name : parent.GetPath() + "/" + current.SceneObject.Name;
    }

    public static string Path(this SceneObject sceneObject) => sceneObject.Transform.GetPath();

    public static string Path(this Component component) => component.SceneObject.Transform.GetPath();

    public static Microsoft.Xna.Framework.Vector2 AsEngineVector2(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static Microsoft.Xna.Framework.Vector3 AsEngineVector3(this System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
}
