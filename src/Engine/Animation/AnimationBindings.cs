/*
 * Maps a component type and property name to a delegate that writes the value, with one table for
 * floats and one for object references. The static constructor adds the built-in setters before
 * outside code can register or look up anything. Registering adds or replaces an entry, and a
 * lookup returns the stored setter, or null when there is none.
 */
using System.Collections.Concurrent;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.Animation;

/// <summary>
/// The binding table: how a clip's (component type, property) pair is written. Transforms, sprite renderers and the
/// object's active flag are built in; games register their own (a limb's muscle target angle, for instance).
/// </summary>
public static class AnimationBindings
{
    /// <summary>
    /// Keys match the exact type: a setter registered for a base class is not found under a derived
    /// one.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, float>> Floats = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, object?>> Objects = new();

    static AnimationBindings()
    {
        // Writes the whole vector back with one axis changed, so x and y curves keep each other's
        // values.
        RegisterFloat<Transform>("localPosition.x", (t, v) => t.LocalPosition = t.LocalPosition with { X = v });
        RegisterFloat<Transform>("localPosition.y", (t, v) => t.LocalPosition = t.LocalPosition with { Y = v });
        RegisterFloat<Transform>("localEulerAngles.z", (t, v) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = v });
        RegisterFloat<Transform>("localScale.x", (t, v) => t.LocalScale = t.LocalScale with { X = v });
        RegisterFloat<Transform>("localScale.y", (t, v) => t.LocalScale = t.LocalScale with { Y = v });
        // A float stands in for the flag: 1 activates, 0.5 or less deactivates.
        RegisterFloat<Transform>("active", (t, v) => t.SceneObject.SetActive(v > 0.5f));
        RegisterFloat<SpriteRenderer>("enabled", (r, v) => r.Enabled = v > 0.5f);
        RegisterFloat<SpriteRenderer>("color.a", (r, v) => r.Alpha = v);
        // Null or any value that is not a Sprite sets null.
        RegisterObject<SpriteRenderer>("sprite", (r, v) => r.Sprite = v as Sprite);
    }

    /// <summary>
    /// The cast throws if the setter is handed a component that is not a T.
    /// </summary>
    public static void RegisterFloat<T>(string property, Action<T, float> setter) where T : Component =>
        Floats[(typeof(T), property)] = (c, v) => setter((T)c, v);

    public static void RegisterObject<T>(string property, Action<T, object?> setter) where T : Component =>
        Objects[(typeof(T), property)] = (c, v) => setter((T)c, v);

    internal static Action<Component, float>? FindFloat(Type type, string property) => Floats.TryGetValue((type, property), out var s) ? s : null;

    internal static Action<Component, object?>? FindObject(Type type, string property) => Objects.TryGetValue((type, property), out var s) ? s : null;
}
