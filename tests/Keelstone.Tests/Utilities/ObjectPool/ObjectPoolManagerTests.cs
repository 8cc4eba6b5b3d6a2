/*
 * Runs ObjectPoolManager on a simulated content engine and checks how copies are made, handed out,
 * recycled and dropped. The constructor wires the engine's catalogue and scenes into GameAssets,
 * hands that to the manager, registers a Crate template and loads scene A, so a test starts
 * without pools. Tests spawn by template or by catalogue key and then read back counts, paths,
 * parents and the key's reference count. Where objects are destroyed or a scene is left, the
 * engine is ticked before the result is checked.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Keelstone.Tests.AssetLibrary;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Utilities.ObjectPool;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters because the manager is
/// also reachable as the static ObjectPoolManager.Instance, and calls such as copy.Recycle() name
/// no manager.
/// </summary>
[Collection("Engine")]
public sealed class ObjectPoolManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the sink exists before the engine; it is also
    /// disposed last, and so spans setup and teardown.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly ContentEngine _e = new();
    private readonly GameAssets _assets;
    private readonly ObjectPoolManager _pools;
    private readonly ObjectTemplate _crate;

    public ObjectPoolManagerTests()
    {
        _assets = new GameAssets(_e.Catalog, _e.Scenes);
        _pools = new ObjectPoolManager(_assets);
        // A scale other than one lets a test tell a restored template scale from a plain default.
        _crate = _e.RegisterTemplate("Crate", localScale: new Vector3(2, 2, 2));
        _e.LoadScene("A");
    }

    /// <summary>
    /// Tears down in reverse order of construction: the assets use the engine's catalogue and
    /// scenes, so they go before the engine.
    /// </summary>
    public void Dispose()
    {
        _assets.Dispose();
        _e.Dispose();
        _log.Dispose();
    }

    /// <summary>
    /// Unwraps a spawn by key without awaiting it. The task must already be complete when Spawn
    /// returns, so Result cannot block, and a failed task puts its exception text into the
    /// assertion message.
    /// </summary>
    private SceneObject SpawnByKey(string key, Transform? parent = null)
    {
        var task = _pools.Spawn(key, parent);
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        return task.Result;
    }

    [Fact]
    public void Spawning_without_a_pool_makes_one_under_the_default_root_and_recycled_copies_are_reused()
    {
        var copy = _pools.Spawn(_crate)!;

        Assert.Equal("ObjectPoolManager/[Pool] Crate/Crate", copy.GetPath());
        Assert.Equal((0, 1), (_pools.CountPooled(_crate), _pools.CountSpawned(_crate)));
        Assert.Same(ObjectPoolManager.Instance, _pools);

        // Spoils the scale on purpose: the next spawn must bring back the template's (2, 2, 2),
        // not keep (5, 5, 5).
        copy.Transform.LocalScale = new Vector3(5, 5, 5);
        copy.Recycle();
        Assert.False(copy.ActiveSelf);
        Assert.Equal((1, 0), (_pools.CountPooled(_crate), _pools.CountSpawned(_crate)));

        var again = _pools.Spawn(_crate, new Vector3(3, 4, 0));
        Assert.Same(copy, again);
        Assert.True(again!.ActiveSelf);
        Assert.Equal(new Vector3(2, 2, 2), again.Transform.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), again.Transform.Position);
        // The cast selects the template overload, since a bare null could also stand for a string
        // key. A null template gives null, not an exception.
        Assert.Null(_pools.Spawn((ObjectTemplate?)null));
    }

    [Fact]
    public void CreatePool_keeps_an_existing_pool_as_it_is_and_the_forwarder_without_size_makes_an_empty_one()
    {
        var pool = _pools.CreatePool(_crate, 3)!;
        Assert.Equal(3, pool.PooledObjects.Count);
        Assert.All(pool.PooledObjects, c => Assert.False(c.ActiveSelf));
        Assert.All(pool.PooledObjects, c => Assert.Same(pool.Transform, c.Transform.Parent));

        // The size of 10 is ignored because a pool of 3 exists; it is neither replaced nor topped
        // up.
        Assert.Same(pool, _pools.CreatePool(_crate, 10));
        Assert.Equal(3, _pools.CountPooled(_crate));

        var barrel = _e.RegisterTemplate("Barrel");
        Assert.Empty(barrel.CreatePool()!.PooledObjects);
        Assert.Null(_pools.CreatePool((ObjectTemplate?)null, 2));
        Assert.Equal(3, _pools.CountAllPooled());
    }

    [Fact]
    public void A_spawn_drops_waiting_copies_that_other_code_destroyed()
    {
        _pools.CreatePool(_crate, 3);
        var waiting = _pools.GetPooled(_crate);
        SceneObject.Destroy(waiting[1]);
        SceneObject.Destroy(waiting[2]);
        _e.Tick();

        // One of the three waiting copies survives, so the first spawn must return it and the
        // second has to build a new one, which leaves none pooled and two spawned.
        Assert.Same(waiting[0], _pools.Spawn(_crate));
        var fresh = _pools.Spawn(_crate)!;
        Assert.DoesNotContain(fresh, waiting);
        Assert.Equal((0, 2), (_pools.CountPooled(_crate), _pools.CountSpawned(_crate)));
    }

    [Fact]
    public void Recycling_a_copy_the_pool_did_not_hand_out_names_it_in_the_error()
    {
        var loose = new SceneObject("Loose");
        Assert.Equal("Can't recycle object Loose, maybe you already recycled it!", Assert.Throws<InvalidOperationException>(() => loose.Recycle()).Message);

        var copy = _pools.Spawn(_crate)!;
        copy.Recycle();
        var second = Assert.Throws<InvalidOperationException>(() => copy.Recycle());
        // The error gives the full path, and the copy is back under its pool by then. The count of
        // 1 below shows that the refused call did not queue the copy twice.
        Assert.Equal("Can't recycle object ObjectPoolManager/[Pool] Crate/Crate, maybe you already recycled it!", second.Message);
        Assert.Equal(1, _pools.CountPooled(_crate));
    }

    [Fact]
    public void A_copy_recycled_to_a_parent_waits_there_and_its_next_spawn_is_placed_relative_to_it()
    {
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var target = new SceneObject("Target");
        var copy = _pools.Spawn(_crate)!;

        copy.Recycle(holder.Transform);
        Assert.Same(holder.Transform, copy.Transform.Parent);
        Assert.False(copy.ActiveSelf);

        _pools.Spawn(_crate, target.Transform, new Vector3(1, 0, 0));
        Assert.Same(target.Transform, copy.Transform.Parent);
        // World x is 11: 10 from the holder where the copy waited, plus the offset of 1. Measured
        // from the target, its new parent, it would be 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.Transform.Position);
    }

    [Fact]
    public void Leaving_a_scene_cleans_out_default_root_pools_and_keeps_pools_under_a_lasting_root()
    {
        var container = new SceneObject("objectPoolContainer");
        SceneObject.DontDestroyOnLoad(container);
        var barrel = _e.RegisterTemplate("Barrel");
        _pools.CreatePool(barrel, 2, container);
        var copy = SpawnByKey("Crate", container.Transform);
        var firstRoot = copy.Transform.Parent!.Parent;
        // The spawn by key holds one catalogue reference; its drop to 0 after the scene change
        // shows that the pool's cleanup released it.
        Assert.Equal(1, _e.Catalog.ReferenceCount("Crate"));

        _e.LoadScene("B");
        _e.Tick();

        // The live copy sat under the lasting root, yet went with its pool.
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, _e.Catalog.ReferenceCount("Crate"));
        Assert.Throws<InvalidOperationException>(() => copy.Recycle());
        Assert.Equal(2, _pools.CountPooled(barrel));

        var next = SpawnByKey("Crate");
        Assert.NotSame(firstRoot, next.Transform.Parent!.Parent);
        Assert.Equal("ObjectPoolManager/[Pool] Crate/Crate", next.GetPath());
        Assert.Empty(_log.Messages(LogKind.Warning));
    }

    [Fact]
    public void CleanUpAll_releases_the_key_once_and_a_later_spawn_by_key_makes_a_new_pool()
    {
        var copy = SpawnByKey("Crate");
        var oldPool = _pools.GetPool(_crate)!;

        _crate.CleaUpAll();
        _e.Tick();
        Assert.True(copy.IsDestroyed);
        Assert.Equal(0, _e.Catalog.ReferenceCount("Crate"));
        Assert.Null(_pools.GetPool(_crate));
        // Cleaning up detaches the pool from the manager but leaves the pool's own object alive,
        // so an old and a new pool for the same template can exist together.
        Assert.False(oldPool.IsDestroyed);

        var next = SpawnByKey("Crate");
        var newPool = _pools.GetPool(_crate)!;
        Assert.NotSame(oldPool, newPool);
        Assert.Equal(1, _e.Catalog.ReferenceCount("Crate"));

        // The detached pool's object going later leaves the newer pool alone.
        SceneObject.Destroy(oldPool.SceneObject);
        _e.Tick();
        Assert.Same(newPool, _pools.GetPool(_crate));
        Assert.Equal(1, _pools.CountSpawned(_crate));
        Assert.False(next.IsDestroyed);
        Assert.Empty(_log.Messages(LogKind.Warning));
    }

    [Fact]
    public void A_spawned_copy_destroyed_by_other_code_is_forgotten_by_counts_lists_and_recycling()
    {
        var kept = _pools.Spawn(_crate)!;
        var lost = _pools.Spawn(_crate)!;
        SceneObject.Destroy(lost);
        _e.Tick();

        Assert.Equal(1, _pools.CountSpawned(_crate));
        Assert.Equal([kept], _pools.GetSpawned(_crate));
        // The pool that handed out this copy still exists, so recycling the destroyed object does
        // not throw, and it adds nothing: the single pooled copy counted below is the kept one.
        lost.Recycle();
        _crate.RecycleAll();
        Assert.Equal((1, 0), (_pools.CountPooled(_crate), _pools.CountSpawned(_crate)));
        _pools.RecycleAll();
    }

    [Theory]
    [InlineData(false, new[] { "Crate" })]
    [InlineData(true, new[] { "old", "Crate" })]
    public void GetSpawned_appends_to_a_given_list_only_when_asked(bool appendList, string[] expected)
    {
        _pools.Spawn(_crate);
        var list = new List<SceneObject> { new("old") };

        var result = _crate.GetSpawned(list, appendList);
        // The caller's list is returned in both cases; without appendList its earlier content is
        // removed first.
        Assert.Same(list, result);
        Assert.Equal(expected, result.Select(o => o.Name));
    }

    [Fact]
    public void A_spawn_by_a_key_the_catalogue_lacks_fails_its_task_and_changes_nothing()
    {
        // The failure arrives in the task, not as a throw from Spawn, and the task wraps it in an
        // AggregateException, hence InnerException.
        var task = _pools.Spawn("Missing", Vector3.Zero);
        Assert.True(task.IsFaulted);
        Assert.IsType<InvalidKeyException>(task.Exception!.InnerException);
        Assert.Equal(0, _pools.CountAllPooled());
    }

    [Fact]
    public void A_delayed_recycle_waits_its_seconds_of_game_time()
    {
        var copy = _pools.Spawn(_crate)!;
        var recycle = _pools.Recycle(copy, 0.5f);
        // Half a second is 30 ticks: after 29 the copy is still out, and the next one completes
        // the task.
        _e.Tick(29);
        Assert.Equal(1, _pools.CountSpawned(_crate));
        _e.Tick();
        Assert.True(recycle.IsCompletedSuccessfully);
        Assert.Equal(1, _pools.CountPooled(_crate));
    }
}
