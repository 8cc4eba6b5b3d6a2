using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Utilities.Extension;

public static class EngineExtension
{
    /// <summary>The colour's red, green and blue with the given alpha.</summary>
    public static Color CloneAndSetAlpha(this Color color, float alpha) => new(color, alpha);

    /// <summary>The object's component of type T (destroyed ones count as none), or a new one added to it.</summary>
    public static T GetOrAddComponent<T>(this SceneObject sceneObject) where T : Component, new() =>
        sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();

    public static T GetOrAddComponent<T>(this Transform transform) where T : Component, new() =>
        GetOrAddComponent<T>(transform.SceneObject);
}
