using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.Hosting.Desktop;

/// <summary>Draws the engine's calls with a sprite batch; textures are uploaded on first use and on change.</summary>
public sealed class SpriteBatchRenderer : IRenderer, IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly BasicEffect _effect;
    private readonly List<Texture2D> _owned = new();
    private VertexPositionColor[] _vertices = new VertexPositionColor[256];
    private bool _inBatch;

    public SpriteBatchRenderer(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
    }

    public int Width => _device.PresentationParameters.BackBufferWidth;

    public int Height => _device.PresentationParameters.BackBufferHeight;

    public void BeginFrame()
    {
        _device.ScissorRectangle = new Rectangle(0, 0, Width, Height);
    }

    public void EndFrame() => EndBatch();

    public void Clear(Color color)
    {
        EndBatch();
        _device.Clear(color);
    }

    public void SetClip(Rectangle? clip)
    {
        EndBatch();
        var full = new Rectangle(0, 0, Width, Height);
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
        font.System.GetFont(Math.Max(1f, size)).DrawText(_batch, text, position, color, rotation, origin, scale ?? Vector2.One);
    }

    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (vertices.Length < 3) return;
        EndBatch();
        if (_vertices.Length < vertices.Length) _vertices = new VertexPositionColor[Math.Max(vertices.Length, _vertices.Length * 2)];
        for (var i = 0; i < vertices.Length; i++)
        {
            var c = colors.Length == vertices.Length ? colors[i] : colors.Length > 0 ? colors[0] : Color.White;
            _vertices[i] = new VertexPositionColor(new Vector3(vertices[i], 0), c);
        }
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, Width, Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _device.BlendState = BlendState.AlphaBlend;
        _device.RasterizerState = Scissored;
        _device.DepthStencilState = DepthStencilState.None;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _vertices, 0, vertices.Length / 3);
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
        if (mine != null && texture.BackendVersion == texture.Version) return mine;
        if (mine is not { } device || device.Width != texture.Width || device.Height != texture.Height)
        {
            device = new Texture2D(_device, texture.Width, texture.Height);
            _owned.Add(device);
            texture.BackendHandle = device;
        }
        EndBatch();
        device.SetData(texture.Pixels);
        texture.BackendVersion = texture.Version;
        return device;
    }

    private void BeginBatch()
    {
        if (_inBatch) return;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
        _inBatch = true;
    }

    private void EndBatch()
    {
        if (!_inBatch) return;
        _batch.End();
        _inBatch = false;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _batch.Dispose();
        _effect.Dispose();
    }
}
