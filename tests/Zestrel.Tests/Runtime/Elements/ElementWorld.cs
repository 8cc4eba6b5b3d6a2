/*
 * Joins a sandbox runtime with a project container, so that tests can resolve bound services and
 * advance frames through one object.
 */
using Engine.Injection;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.ObjectPool;

namespace Vornic.Zestrel.Tests.Runtime.Elements;

/// <summary>A sandbox runtime with a project container holding the asset library and the object pool.</summary>
public sealed class ElementWorld : IDisposable
{
    public ElementWorld(Action<DiContainer>? install = null)
    {
        Sandbox = new SandboxRuntime();
        Project = ProjectContext.Create(Sandbox.Runtime, c =>
        {
            c.BindGameAssets();
            c.BindObjectPool();
            // Runs after the asset and pool bindings, so a test can add its own, such as a factory
            // for the presenter it needs.
            install?.Invoke(c);
        });
    }

    public SandboxRuntime Sandbox { get; }

    public ProjectContext Project { get; }

    public DiContainer Container => Project.Container;

    public ObjectPoolManager Pool => Container.Resolve<ObjectPoolManager>();

    public void RegisterTemplate(string key, Action<SceneObject> build) =>
        Sandbox.Runtime.Services.Assets.RegisterTemplate(new ObjectTemplate(key, build));

    public void Tick(int frames = 1) => Sandbox.Tick(frames);

    public void Dispose()
    {
        // The project was created on the sandbox's runtime, so it goes first, while that runtime
        // still exists.
        Project.Dispose();
        Sandbox.Dispose();
    }
}
