using System.Collections.Concurrent;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Draws the world through the main camera, then screen layers by sort order, then the frame's labels.</summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<(string Text, Rectangle Rect, Color Color, float Size)> _labels = new();
    private readonly List<IWorldDrawable> _world = new();
    private readonly List<IScreenDrawable> _screens = new();
    private readonly ConcurrentQueue<Texture> _toPrepare = new();
    private FontLibrary? _fonts;
    private WorldDrawContext? _context;

    // Sorting layer, order in layer, then creation; the id makes the order total, so an unstable sort is exact.
    private static readonly Comparison<IWorldDrawable> WorldOrder = static (a, b) =>
    {
        var c = a.SortingLayerOrder.CompareTo(b.SortingLayerOrder);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : ((Component)a).InstanceId.CompareTo(((Component)b).InstanceId);
    };

    private static readonly Comparison<IScreenDrawable> ScreenOrder = static (a, b) =>
    {
        var c = a.ScreenSortOrder.CompareTo(b.ScreenSortOrder);
        return c != 0 ? c : ((Component)a).InstanceId.CompareTo(((Component)b).InstanceId);
    };

    public RenderSystem(EngineRuntime runtime) => _runtime = runtime;

    public FontLibrary Fonts => _fonts ??= new FontLibrary(_runtime.Content.ContentRoot);

    /// <summary>Draws a text label this frame only, top-left aligned in its window rectangle.</summary>
    public void DrawLabel(string text, Rectangle rect, Color color, float size) => _labels.Add((text, rect, color, size));

    /// <summary>
    /// Has the renderer get the texture ready at the next frame, before anything draws with it: a large texture made
    /// while the game loads is then not uploaded on the first frame of play. Any thread may call it.
    /// </summary>
    public void Preload(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        _toPrepare.Enqueue(texture);
    }

    public void Render(IRenderer renderer)
    {
        while (_toPrepare.TryDequeue(out var texture)) renderer.Prepare(texture);
        _runtime.ScreenWidth = renderer.Width;
        _runtime.ScreenHeight = renderer.Height;
        _runtime.Input.ScreenHeight = renderer.Height;

        // Runs every frame: the lists and the context are reused, and the sorts compare in place.
        var registry = _runtime.Lifecycle.Registry;
        var camera = Camera.FindMain(registry);
        renderer.Clear(camera?.BackgroundColor ?? Color.Black);
        if (camera != null)
        {
            _world.Clear();
            registry.Collect(_world);
            _world.RemoveAll(static d => !((Component)d).Enabled);
            _world.Sort(WorldOrder);
            if (_context is null || !ReferenceEquals(_context.Renderer, renderer) || !ReferenceEquals(_context.Camera, camera)) _context = new WorldDrawContext(renderer, camera);
            foreach (var drawable in _world)
            {
                try { drawable.Draw(_context); }
                catch (Exception e) { Diagnostics.EngineLog.Exception(e, (Component)drawable); }
            }
            _world.Clear();
        }

        _screens.Clear();
        registry.Collect(_screens);
        _screens.RemoveAll(static d => !((Component)d).Enabled);
        _screens.Sort(ScreenOrder);
        foreach (var screen in _screens)
        {
            try { screen.DrawScreen(renderer); }
            catch (Exception e) { Diagnostics.EngineLog.Exception(e, screen); }
        }
        _screens.Clear();

        if (_labels.Count > 0)
        {
            foreach (var (text, rect, color, size) in _labels)
            {
                renderer.SetClip(rect);
                renderer.DrawText(Fonts.Default, size, text, new Vector2(rect.X, rect.Y), color);
            }
            renderer.SetClip(null);
            _labels.Clear();
        }
    }
}
