/*
 * Checks when a StartupPool component fills its pools in each mode, and that asking again adds
 * nothing. The manager is built in the constructor, before a component exists, and the test reads
 * the pooled counts from it after activation, after one frame and after manual calls.
 */
using Engine.Scene;
using Keelstone.AssetLibrary;
using Keelstone.Tests.AssetLibrary;
using Keelstone.Utilities.ObjectPool;

namespace Keelstone.Tests.Utilities.ObjectPool;

[Collection("Engine")]
public sealed class StartupPoolTests : IDisposable
{
    private readonly ContentEngine _e = new();
    private readonly GameAssets _assets;
    private readonly ObjectPoolManager _pools;
    private readonly ObjectTemplate _crate;

    public StartupPoolTests()
    {
        _assets = new GameAssets(_e.Catalog, _e.Scenes);
        _pools = new ObjectPoolManager(_assets);
        _crate = _e.RegisterTemplate("Crate");
    }

    public void Dispose()
    {
        _assets.Dispose();
        _e.Dispose();
    }

    [Theory]
    [InlineData(StartupPoolMode.OnCreate, 2, 2)]
    [InlineData(StartupPoolMode.OnFirstFrame, 0, 2)]
    [InlineData(StartupPoolMode.CallManually, 0, 0)]
    public void Pools_are_created_once_at_the_moment_the_mode_names(StartupPoolMode mode, int onWake, int afterFirstFrame)
    {
        // As a scene builder does: configure while inactive, then activate.
        var holder = new SceneObject("Startup");
        holder.SetActive(false);
        var startup = holder.AddComponent<StartupPool>();
        startup.StartupPoolMode = mode;
        // The second entry has no template; it must not throw or disturb the first.
        startup.StartupPools = [new StartupPoolModel { Template = _crate, Size = 2 }, new StartupPoolModel { Size = 1 }];

        holder.SetActive(true);
        Assert.Equal(onWake, _pools.CountPooled(_crate));
        _e.Tick();
        Assert.Equal(afterFirstFrame, _pools.CountPooled(_crate));

        startup.CreateStartupPools();
        startup.CreateStartupPools();
        // Two manual calls fill the pool just once: CallManually ends at 2, not 4, and the
        // automatic modes stay at their 2.
        Assert.Equal(mode == StartupPoolMode.CallManually ? 2 : afterFirstFrame, _pools.CountPooled(_crate));
    }
}
