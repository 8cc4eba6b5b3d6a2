/*
 * Stands up a test engine and puts ready-made bodies into its physics world. The private runtime
 * owns the engine, so callers build objects with Ground, Box or Ball, advance time with Frames,
 * and dispose the fixture to shut the engine down.
 */
using Engine.Physics;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Physics;

/// <summary>A running engine with a physics world and helpers to build bodies; every frame is one fixed step.</summary>
public sealed class PhysicsFixture : IDisposable
{
    private readonly TestRuntime _test = new();

    public PhysicsFixture()
    {
        World = Runtime.Physics;
    }

    public EngineRuntime Runtime => _test.Runtime;

    public PhysicsWorld World { get; }

    public void Frames(int count = 1) => _test.Tick(count);

    /// <summary>
    /// The y given is the top surface, not the centre: with y 0 and height 1 the object sits at
    /// -0.5. It gets a collider but no Rigidbody2D.
    /// </summary>
    public SceneObject Ground(float y = 0f, float width = 40f, float height = 1f, int layer = 0)
    {
        var o = new SceneObject("Ground") { Layer = layer };
        o.Transform.Position = new Vector3(0, y - height / 2f, 0);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        return o;
    }

    public Rigidbody2D Box(Vector2 position, Vector2? size = null, string name = "Box", int layer = 0, Transform? parent = null)
    {
        var o = new SceneObject(name) { Layer = layer };
        // Parent before position: the position is assigned last, so the parenting step cannot
        // replace it.
        if (parent != null) o.Transform.SetParent(parent, false);
        o.Transform.Position = new Vector3(position, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
        return rb;
    }

    public Rigidbody2D Ball(Vector2 position, float radius = 0.5f, string name = "Ball", int layer = 0)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(position, 0);
        var rb = o.AddComponent<Rigidbody2D>();
        o.AddComponent<CircleCollider2D>().Radius = radius;
        return rb;
    }

    public void Dispose() => _test.Dispose();
}
