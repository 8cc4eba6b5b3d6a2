using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Rendering;

/// <summary>A runtime with a main camera at the origin (size 5 on 1280×720: 72 px per unit) and a draw recorder.</summary>
public sealed class RenderingFixture : IDisposable
{
    private readonly TestRuntime _test = new();

    public RenderingFixture()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        Camera = camera.AddComponent<Camera>();
    }

    public Engine.Runtime.EngineRuntime Runtime => _test.Runtime;

    public Camera Camera { get; }

    public DrawRecorder Recorder { get; } = new();

    /// <summary>Runs frames, rendering the last one.</summary>
    public void Frames(int count = 1) => _test.TickAndDraw(Recorder, count);

    public void Dispose() => _test.Dispose();
}
