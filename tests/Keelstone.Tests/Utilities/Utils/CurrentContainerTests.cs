/*
 * Checks that GetCurrentContainer answers with the container of the active scene and follows a
 * scene change. The test runs an engine with a project context and two registered scenes, and
 * ticks after each load request so that the new scene is active before the container is read.
 */
using Engine.Injection;
using Engine.Scene;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because
/// ProjectContext.Current is static.
/// </summary>
[Collection("Engine")]
public sealed class CurrentContainerTests : IDisposable
{
    private readonly RunningEngine _engine = new();

    public void Dispose()
    {
        // The context was created on this engine's runtime, so it goes first. It is null if the
        // test failed before creating it.
        ProjectContext.Current?.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void The_current_container_is_the_loaded_scenes_and_follows_a_scene_change()
    {
        ProjectContext.Create(_engine.Runtime, _ => { });
        _engine.Runtime.Scenes.Register("A", _ => new SceneObject("a"));
        _engine.Runtime.Scenes.Register("B", _ => new SceneObject("b"));
        _engine.Runtime.Scenes.LoadSceneAsync("A");
        _engine.Tick();

        var inA = ContainerUtils.GetCurrentContainer();
        Assert.Same(inA, ContainerUtils.GetCurrentContainer(this));
        Assert.Same(inA, ProjectContext.Current!.GetSceneContainer(_engine.Runtime.Scenes.ActiveScene));

        _engine.Runtime.Scenes.LoadSceneAsync("B");
        _engine.Tick();

        var inB = ContainerUtils.GetCurrentContainer();
        Assert.NotSame(inA, inB);
        Assert.Same(inB, ProjectContext.Current!.GetSceneContainer(_engine.Runtime.Scenes.ActiveScene));
    }
}
