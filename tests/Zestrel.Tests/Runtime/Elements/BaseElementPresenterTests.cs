/*
 * Tests the shared behaviour of element presenters and their managers through the smallest
 * subclasses that compile. A manager creates a presenter through its factory and lists it; the
 * presenter then obtains its view from the object pool under the model's key, which needs a few
 * ticks of the world. World registers two templates, "Crate" with a View component and "Bare"
 * without one, so that a test picks success or failure by key alone.
 */
using Engine.Injection;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements;

namespace Vornic.Zestrel.Tests.Runtime.Elements;

[Collection("Engine")]
public sealed class BaseElementPresenterTests
{
    public sealed record Model(string Key, Vector3 StartPosition);

    public sealed class View : BaseElementView;

    public sealed class Presenter(Model model, ObjectPoolManager pool) : BaseElementPresenter<Model, View, Presenter>(model, pool)
    {
        public int ViewsCreated;

        public Task RunUpdateView() => UpdateView();

        /// <summary>
        /// Unlisting is left to this override. Manager is null-checked because a presenter made
        /// directly by the factory has not been through CreateElement.
        /// </summary>
        public override void OnDestroyPresenter() => Manager?.Entities.Remove(this);

        protected override Task<SceneObject> CreateView()
        {
            // Counted before the spawn, so failed attempts count as well.
            ViewsCreated++;
            return objectPoolManager.Spawn(Model.Key, Model.StartPosition, Quaternion.Identity);
        }

        protected override void HandleCollisionEnter(Collision2D collision)
        {
        }

        public override void Dispose()
        {
        }
    }

    public sealed class Manager(Presenter.Factory factory) : BaseElementManager<Model, Presenter, View>(factory)
    {
        public override void Initialize()
        {
        }

        public override Presenter CreateElement(Model model) => CreateAndList(model);

        public override void DisposeAllElement()
        {
        }
    }

    private static ElementWorld World()
    {
        var world = new ElementWorld(c =>
        {
            c.BindFactory<Model, Presenter, Presenter.Factory>();
            c.Bind<Manager>().AsCached();
        });
        world.RegisterTemplate("Crate", root => root.AddComponent<View>());
        // Can be spawned but carries no View, unlike "Missing", which has no template at all.
        world.RegisterTemplate("Bare", _ => { });
        return world;
    }

    [Fact]
    public void CreateElementListsThePresenterWhoseViewComesFromThePoolOnce()
    {
        using var world = World();
        var manager = world.Container.Resolve<Manager>();

        var presenter = manager.CreateElement(new Model("Crate", new Vector3(3, 4, 0)));
        Assert.Same(manager, presenter.Manager);
        Assert.Equal([presenter], manager.Entities);
        // The view arrives asynchronously, so the assertions on it have to wait for these ticks;
        // the listing above needs none.
        world.Tick(2);

        Assert.NotNull(presenter.View);
        Assert.Same(presenter.View.SceneObject, presenter.GetViewObject());
        Assert.Equal(new Vector3(3, 4, 0), presenter.View.Transform.Position);
        Assert.Single(world.Pool.GetSpawned(world.Sandbox.Runtime.Templates.Get("Crate")));

        var view = presenter.View;
        // With a view in place the update finishes at once, keeps the same view and does not reach
        // CreateView, so the count stays at 1.
        Assert.True(presenter.RunUpdateView().IsCompletedSuccessfully);
        Assert.Same(view, presenter.View);
        Assert.Equal(1, presenter.ViewsCreated);

        presenter.OnDestroyPresenter();
        Assert.Empty(manager.Entities);
    }

    /// <summary>
    /// Two different causes end alike: no template to spawn, or a spawned object without the needed
    /// component. In both the presenter stays in the manager's list, and an error quoting the key
    /// is logged.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData("Bare")]
    public void AViewThatCannotBeMadeLeavesThePresenterListedWithoutView(string key)
    {
        using var world = World();
        using var log = new CapturingLogSink();
        var manager = world.Container.Resolve<Manager>();

        var presenter = manager.CreateElement(new Model(key, Vector3.Zero));
        world.Tick(3);

        Assert.Null(presenter.View);
        Assert.Null(presenter.GetViewObject());
        Assert.Equal([presenter], manager.Entities);
        Assert.Contains(log.Entries, e => e.Kind >= LogKind.Error && e.Message.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryPresenterStartsWithItsOwnActionModel()
    {
        using var world = World();
        var factory = world.Container.Resolve<Presenter.Factory>();
        // These come straight from the factory, past the manager, so only the construction of the
        // presenter is under test.
        var a = factory.Create(new Model("Crate", Vector3.Zero));
        var b = factory.Create(new Model("Crate", Vector3.Zero));
        // The value must stay with the first presenter; the second still shows the initial -1,
        // which a shared model would have lost.
        a.ActionModel.TeamId = 2;
        Assert.Equal(-1, b.ActionModel.TeamId);
        Assert.Same(world.Container, factory.Container);
    }
}
