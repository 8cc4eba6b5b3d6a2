using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

[Collection("Engine")]
public sealed class RenderSystemTests
{
    private sealed class Shapes : Component, IWorldDrawable
    {
        public Color Color;
        public int SortingLayerOrder => 0;
        public int SortingOrder => 0;

        public void Draw(WorldDrawContext context)
        {
            context.DrawLine(Vector2.Zero, Vector2.One, 0.1f, Color);
            context.DrawTriangles(new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY }, new[] { Color, Color, Color });
        }
    }

    [Fact]
    public void World_colours_reach_the_renderer_premultiplied_so_fades_darken_instead_of_glowing()
    {
        using var f = new RenderingFixture();
        var sprite = new SceneObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromTexture(TextureFactory.Solid("box", 10, 10, Color.White));
        sprite.Color = new Color(200, 100, 50);
        sprite.Alpha = 0.5f;
        new SceneObject("shapes").AddComponent<Shapes>().Color = new Color(0, 255, 0, 51);
        f.Frames();

        Assert.Equal(new Color(100, 50, 25, 128), f.Recorder.Draws.Single(d => d.Key == "box").Color);
        var shapes = f.Recorder.Draws.Where(d => d.Kind == "triangles").ToList();
        Assert.Equal(2, shapes.Count);
        Assert.All(shapes, d => Assert.Equal(new Color(0, 51, 0, 51), d.Color));
    }
}
