using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// One root canvas per running engine, drawn above every other canvas and kept across scene loads, for what must
/// cover the whole game. Its graphics are hit before those of any other canvas, so a graphic stretched over it keeps
/// the pointer from everything below; they take the pointer even while the game's UI input is locked.
/// </summary>
public static class OverlayLayer
{
    /// <summary>The layer's canvas sort order, above any the game gives its own canvases.</summary>
    public const int SortOrder = 30_000;

    private static RootCanvas? _current;

    static OverlayLayer() => EngineRuntime.RegisterStaticReset(() => _current = null);

    /// <summary>Whether the running engine has made its layer yet.</summary>
    public static bool Exists => _current is { } c && !c.IsDestroyed;

    /// <summary>The layer of the running engine, made on first use with the given reference resolution (1920×1080 when none).</summary>
    public static RootCanvas Get(Vector2? referenceResolution = null)
    {
        if (_current is { } c && !c.IsDestroyed) return c;
        var root = RootCanvas.Create(nameof(OverlayLayer), referenceResolution ?? new Vector2(1920, 1080), sortOrder: SortOrder);
        // What covers the whole game stands for the platform's own views: the game locking its UI does not lock it.
        root.Canvas.IgnoresInputLock = true;
        SceneObject.DontDestroyOnLoad(root.SceneObject);
        _current = root;
        return root;
    }

    /// <summary>The layer's content root: children drawn above every scene's UI.</summary>
    public static RectTransform Root => Get().ShowRoot;
}
