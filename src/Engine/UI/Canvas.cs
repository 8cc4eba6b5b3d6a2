using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>
/// Draws the UI under it in window pixels, after the world, by <see cref="SortOrder"/>. A root canvas covers the
/// window: its rect is the window size divided by the scale factor (from a <see cref="CanvasScaler"/> beside it).
/// A canvas inside another draws as part of it, unless it overrides sorting and draws on its own.
/// </summary>
public sealed class Canvas : UIBehaviour, IScreenDrawable
{
    private UIDrawContext? _context;

    /// <summary>Higher draws later (on top) and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>A nested canvas that draws by its own <see cref="SortOrder"/> rather than inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether the pointer can hit this canvas's graphics (its raycaster).</summary>
    public bool RaycastEnabled { get; set; } = true;

    /// <summary>
    /// Whether this canvas takes the pointer while the event system's <see cref="EventSystem.InputLock"/> is
    /// held: one that stands for a view of the platform's own over the game (an ad), which a lock on the game's UI
    /// does not reach.
    /// </summary>
    public bool IgnoresInputLock { get; set; }

    /// <summary>Window pixels per UI unit.</summary>
    public float ScaleFactor => RootCanvas?.RootScale ?? 1f;

    internal float RootScale { get; private set; } = 1f;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(true) is null;

    /// <summary>The top-most canvas above (or this one).</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.SceneObject.GetComponent<Canvas>();
                if (c != null) found = c;
            }
            return found;
        }
    }

    /// <summary>Whether this canvas draws itself (a root, or a nested canvas that overrides sorting).</summary>
    internal bool DrawsItself => IsRootCanvas || OverrideSorting;

    int IScreenDrawable.ScreenSortOrder => SortOrder;

    protected override void Awake()
    {
        _ = RectTransform;
        UISystem.For(SceneObject.Runtime);
    }

    protected override void OnEnable() => UISystem.For(SceneObject.Runtime).AddCanvas(this);

    protected override void OnDisable() => UISystem.For(SceneObject.Runtime).RemoveCanvas(this);

    public void DrawScreen(IRenderer renderer)
    {
        if (!DrawsItself || !IsActiveAndEnabled) return;
        _context ??= new UIDrawContext(renderer);
        if (!ReferenceEquals(_context.Renderer, renderer)) _context = new UIDrawContext(renderer);
        if (IsRootCanvas) UpdateRoot(renderer.Width, renderer.Height);
        var (alpha, _, _) = Transform.Parent is { } p ? CanvasGroup.Effective(p.SceneObject) : (1f, true, true);
        _context.Alpha = alpha;
        _context.Clip = null;
        _context.ApplyClip();
        Walk(SceneObject, alpha, true, null, _context, null, isRoot: true);
        _context.Clip = null;
        _context.ApplyClip();
    }

    /// <summary>Sizes a root canvas to the window; called before drawing and before pointer hits.</summary>
    internal void UpdateRoot(int screenWidth, int screenHeight)
    {
        var scaler = GetComponent<CanvasScaler>();
        var scale = scaler?.ComputeScale(screenWidth, screenHeight) ?? 1f;
        RootScale = scale;
        var rect = RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
        var t = Transform;
        var position = new Vector3(screenWidth / 2f, screenHeight / 2f, 0);
        if (t.LocalPosition != position) t.LocalPosition = position;
        var s = new Vector3(scale, scale, 1f);
        if (t.LocalScale != s) t.LocalScale = s;
        if (t.LocalRotation != Quaternion.Identity) t.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Collects the raycast targets of this canvas in drawing order.</summary>
    internal void CollectRaycastTargets(List<RaycastTarget> into)
    {
        var (alpha, _, blocks) = Transform.Parent is { } p ? CanvasGroup.Effective(p.SceneObject) : (1f, true, true);
        Walk(SceneObject, alpha, blocks, null, null, into, isRoot: true);
    }

    private static void Walk(SceneObject o, float alpha, bool blocks, Rect? clip, UIDrawContext? draw, List<RaycastTarget>? hits, bool isRoot)
    {
        if (!o.ActiveSelf) return;
        RectTransform? rect = null;
        Graphic? graphic = null;
        var masks = false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when !isRoot && c.Enabled && c.OverrideSorting:
                    return;
                case RectTransform r:
                    rect = r;
                    break;
                case CanvasGroup g when g.Enabled:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
                    break;
                case RectMask m when m.Enabled:
                    masks = true;
                    break;
                case Graphic gr when gr.Enabled && graphic is null:
                    graphic = gr;
                    break;
            }
        }
        rect?.Sync();
        if (masks && rect != null)
        {
            var bounds = rect.WorldBounds;
            clip = clip is { } c0 ? c0.Intersect(bounds) : bounds;
        }
        if (graphic != null)
        {
            if (draw != null)
            {
                draw.Alpha = alpha;
                if (draw.Clip != clip)
                {
                    draw.Clip = clip;
                    draw.ApplyClip();
                }
                try { graphic.Draw(draw); }
                catch (Exception e) { Diagnostics.EngineLog.Exception(e, graphic); }
            }
            if (hits != null && blocks && graphic.RaycastTarget) hits.Add(new RaycastTarget(graphic, clip));
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].SceneObject, alpha, blocks, clip, draw, hits, false);
    }
}
