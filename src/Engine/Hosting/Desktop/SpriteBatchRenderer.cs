/*
 * Turns draw calls into GPU work in the order they come, through two queues: an open sprite batch
 * and an array of textured triangles. At most one holds work at a time, since opening the batch
 * draws the gathered triangles and adding triangles ends the batch. Clears, clip changes, plain
 * triangles and texture uploads empty both first. A frame's draws belong between BeginFrame and
 * EndFrame; without the latter the last queued work stays undrawn.
 */
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Hosting.Desktop;

/// <summary>
/// Draws the engine's calls with a sprite batch; textures are uploaded on first use and on change. Textured triangles
/// (cut sprites) gather in a batch of their own while they keep to one texture, and draw when anything else comes.
/// </summary>
public sealed class SpriteBatchRenderer : IRenderer, IDisposable
{
    /// <summary>
    /// Used by the batch and by both triangle paths, so one scissor rectangle clips everything;
    /// without culling, triangles of either winding show.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly BasicEffect _effect;
    private readonly BasicEffect _texturedEffect;
    private VertexPositionColorTexture[] _textured = new VertexPositionColorTexture[768];
    private int _texturedCount;
    /// <summary>
    /// Texture of the gathered triangles; it is set before any are added, and a different one
    /// forces a draw first.
    /// </summary>
    private Texture2D? _texturedTexture;
    /// <summary>
    /// Every device texture created here, including ones replaced after a size change, which queued
    /// sprites may still refer to.
    /// </summary>
    private readonly List<Texture2D> _owned = new();
    private VertexPositionColor[] _vertices = new VertexPositionColor[256];
    private bool _inBatch;

    public SpriteBatchRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
        _texturedEffect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
    }

    public int Width => _device.PresentationParameters.BackBufferWidth;

    public int Height => _device.PresentationParameters.BackBufferHeight;

    public void BeginFrame()
    {
        // Drops a clip left over from the frame before and follows a resized back buffer.
        _device.ScissorRectangle = new Rectangle(0, 0, Width, Height);
    }

    public void EndFrame() => Flush();

    public void Clear(Color color)
    {
        Flush();
        _device.Clear(color);
    }

    public void SetClip(Rectangle? clip)
    {
        // Deferred sprites meet the scissor only when the batch ends, so those already queued must
        // draw under the old clip.
        Flush();
        var full = new Rectangle(0, 0, Width, Height);
        // Kept inside the back buffer: at 800x600, a clip at x -10 of width 50 becomes x 0, width
        // 40.
        _device.ScissorRectangle = clip is { } c ? Rectangle.Intersect(c, full) : full;
    }

    public void DrawTexture(EngineTexture texture, Rectangle source, Vector2 position, Color color, float rotation, Vector2 origin, Vector2 scale, bool flipX = false, bool flipY = false)
    {
        var device = DeviceTexture(texture);
        BeginBatch();
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        _batch.Draw(device, position, source, color, rotation, origin, scale, effects, 0f);
    }

    public void DrawText(Font font, float size, string text, Vector2 position, Color color, float rotation = 0, Vector2 origin = default, Vector2? scale = null)
    {
        if (string.IsNullOrEmpty(text)) return;
        BeginBatch();
        // Sizes below 1 are raised to 1 before the font is asked for.
        font.System.GetFont(Math.Max(1f, size)).DrawText(_batch, text, position, color, rotation, origin, scale ?? Vector2.One);
    }

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length < 3) return;
        Flush();
        // Old contents are not needed, so the array is replaced, at least doubling: 300 vertices
        // against 256 slots give 512.
        if (_vertices.Length < vertices.Length) _vertices = new VertexPositionColor[Math.Max(vertices.Length, _vertices.Length * 2)];
        for (var i = 0; i < vertices.Length; i++)
        {
            // One colour per vertex when the counts match, otherwise the first colour for all, or
            // white when none is given.
            var c = colors.Length == vertices.Length ? colors[i] : colors.Length > 0 ? colors[0] : Color.White;
            _vertices[i] = new VertexPositionColor(new Vector3(vertices[i], 0), c);
        }
        DrawUserTriangles(_effect, _vertices, vertices.Length);
    }

    public void DrawTexturedTriangles(EngineTexture texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> texels, Color color)
    {
        // Only whole triangles with texels for each corner: 8 vertices and 7 texels give 6.
        var count = Math.Min(vertices.Length, texels.Length) / 3 * 3;
        if (count == 0) return;
        // Fetched before anything is added, because an upload flushes both queues.
        var device = DeviceTexture(texture);
        EndBatch();
        if (!ReferenceEquals(device, _texturedTexture)) FlushTextured();
        _texturedTexture = device;
        // Resize keeps the triangles already gathered: a full array of 768 grows to 1536 when 3
        // more arrive.
        if (_textured.Length < _texturedCount + count) Array.Resize(ref _textured, Math.Max(_texturedCount + count, _textured.Length * 2));
        // Texels become fractions of the texture: texel 32 in a width of 128 is 0.25.
        var texel = new Vector2(1f / device.Width, 1f / device.Height);
        for (var i = 0; i < count; i++) _textured[_texturedCount++] = new VertexPositionColorTexture(new Vector3(vertices[i], 0f), color, texels[i] * texel);
    }

    private void FlushTextured()
    {
        if (_texturedCount == 0 || _texturedTexture is null)
        {
            _texturedCount = 0;
            return;
        }
        _texturedEffect.Texture = _texturedTexture;
        DrawUserTriangles(_texturedEffect, _textured, _texturedCount);
        _texturedCount = 0;
    }

    // Window pixels straight through, blended as the sprite batch blends, inside the clip.
    private void DrawUserTriangles<T>(BasicEffect effect, T[] vertices, int count) where T : struct, IVertexType
    {
        // Rebuilt for each draw because the back buffer can change size; top is 0 and y grows
        // downwards, as in window pixels.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, Width, Height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        _device.BlendState = BlendState.AlphaBlend;
        _device.RasterizerState = Scissored;
        _device.DepthStencilState = DepthStencilState.None;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            if (effect.TextureEnabled) _device.SamplerStates[0] = SamplerState.LinearClamp;
            // The array may be longer than the data, so the count decides; a remainder of one or
            // two vertices is dropped.
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, vertices, 0, count / 3);
        }
    }

    public void Prepare(EngineTexture texture)
    {
        var device = DeviceTexture(texture);
        // One see-through pixel: the driver readies the texture and the batch's shaders now, not on first real use.
        BeginBatch();
        _batch.Draw(device, Vector2.Zero, new Rectangle(0, 0, 1, 1), Color.Transparent);
    }

    private Texture2D DeviceTexture(EngineTexture texture)
    {
        // Pictures may outlive a renderer (a process bakes its art once): a copy made for another device is not ours.
        var mine = texture.BackendHandle is Texture2D { IsDisposed: false } d && ReferenceEquals(d.GraphicsDevice, _device) ? d : null;
        // Equal versions mean the pixels are already on the device, so nothing is flushed and the
        // run of draws continues.
        if (mine != null && texture.BackendVersion == texture.Version) return mine;
        if (mine is not { } device || device.Width != texture.Width || device.Height != texture.Height)
        {
            device = new Texture2D(_device, texture.Width, texture.Height);
            _owned.Add(device);
            texture.BackendHandle = device;
        }
        // Queued draws may use this same texture; they must reach the device before its pixels
        // change, or they would show the new picture.
        Flush();
        device.SetData(texture.Pixels);
        texture.BackendVersion = texture.Version;
        return device;
    }

    private void BeginBatch()
    {
        if (_inBatch) return;
        // Triangles gathered earlier draw before the sprites about to be queued, which keeps the
        // call order.
        FlushTextured();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
        _inBatch = true;
    }

    // Anything that is neither a sprite nor a cut sprite draws after both kinds drawn before it.
    private void Flush()
    {
        EndBatch();
        FlushTextured();
    }

    private void EndBatch()
    {
        if (!_inBatch) return;
        _batch.End();
        _inBatch = false;
    }

    public void Dispose()
    {
        // Engine textures keep their handles to these copies; the disposed check in DeviceTexture
        // makes a later renderer create fresh ones. The graphics device stays with the caller.
        foreach (var t in _owned) t.Dispose();
        _batch.Dispose();
        _effect.Dispose();
        _texturedEffect.Dispose();
    }
}
