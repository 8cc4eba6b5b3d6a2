using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>Draws the world through the main camera, then screen layers by sort order, then the frame's labels.</summary>
public sealed class RenderSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<(string Text, Rectangle Rect, Color Color, float Size)> _labels = new();
    private FontLibrary? _fonts;

    public RenderSystem(EngineRuntime runtime) => _runtime = runtime;

    public FontLibrary Fonts => _fonts ??= new FontLibrary(_runtime.Content.ContentRoot);

    /// <summary>Draws a text label this frame only, top-left aligned in its window rectangle.</summary>
    public void DrawLabel(string text, Rectangle rect, Color color, float size) => _labels.Add((text, rect, color, size));

    public void Render(IRenderer renderer)
    {
        _runtime.ScreenWidth = renderer.Width;
        _runtime.ScreenHeight = renderer.Height;
        _runtime.Input.ScreenHeight = renderer.Height;

        var camera = Camera.Main;
        renderer.Clear(camera?.BackgroundColor ?? Color.Black);
        if (camera != null)
        {
            var world = _runtime.Lifecycle.Registry.FindAll<IWorldDrawable>();
            var ordered = world
                .Select(d => (Drawable: d, Component: (Component)d))
                .Where(x => x.Component.Enabled)
                .OrderBy(x => x.Drawable.SortingLayerOrder)
                .ThenBy(x => x.Drawable.SortingOrder)
                .ThenBy(x => x.Component.InstanceId);
            var context = new WorldDrawContext(renderer, camera);
            foreach (var (drawable, component) in ordered)
            {
                try { drawable.Draw(context); }
                catch (Exception e) { Diagnostics.EngineLog.Exception(e, component); }
            }
        }

        var screens = _runtime.Lifecycle.Registry.FindAll<IScreenDrawable>()
            .Where(d => ((Component)d).Enabled)
            .OrderBy(d => d.ScreenSortOrder)
            .ThenBy(d => ((Component)d).InstanceId);
        foreach (var screen in screens)
        {
            try { screen.DrawScreen(renderer); }
            catch (Exception e) { Diagnostics.EngineLog.Exception(e, screen); }
        }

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
