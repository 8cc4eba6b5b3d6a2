/*
 * Checks the warm-up that makes one copy of each character in the item table ahead of use. Each
 * test writes a small table, starts CharacterPrespawn.Run and ticks the world, which moves the
 * warm-up on. The shared list _made gets an entry whenever a registered template is copied, so it
 * shows what was made, in what order and in which frame.
 */
using Engine.Scene;
using Keelstone.Utilities.ObjectPool;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Installers;
using Vornic.Zestrel.Tests.Runtime.Elements;

namespace Vornic.Zestrel.Tests.Runtime.Installers;

[Collection("Engine")]
public sealed class CharacterPrespawnTests : IDisposable
{
    private const string Header = "Id,Name,Type,PrefabName,IsUnlock,Description,Image,Abilities,Actions,IGEActions,InitActions,ActiveSound,AttackRange\n";

    private readonly IGEItemBlueprint _items = new();
    private readonly ElementWorld _world;
    private readonly List<(string Key, long Frame, SceneObject Copy)> _made = new();

    public CharacterPrespawnTests()
    {
        _world = new ElementWorld(c => c.BindInstance(_items));
        // The callback notes the key, the frame and the copy. WarmLower and WarmKnife are there to
        // show that their rows are skipped.
        foreach (var key in new[] { "WarmA", "WarmB", "WarmC", "WarmLower", "WarmKnife" })
            _world.RegisterTemplate(key, o => _made.Add((key, _world.Sandbox.Runtime.Clock.FrameCount, o)));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Fills the table from CSV text. Row ids come from the index and so stay unique, and the
    /// values must follow the column order in Header.
    /// </summary>
    private void Rows(params (string Type, string Prefab)[] rows) =>
        _items.DeserializeFromCsv(Header + string.Concat(rows.Select((r, i) => $"Row{i},Name,{r.Type},{r.Prefab},TRUE,,,,,,,,1\n"))).GetAwaiter().GetResult();

    private ObjectTemplate Template(string key) => _world.Sandbox.Runtime.Templates.Get(key);

    /// <summary>
    /// The type is matched by exact case, so the "character" row is left out like the knife. Both
    /// pool counts must be 0: the copies are destroyed, not kept for reuse.
    /// </summary>
    [Fact]
    public void Every_character_row_is_made_once_in_table_order_a_frame_apart_and_leaves_no_copy_behind()
    {
        Rows(("Character", "WarmA"), ("Stabbing", "WarmKnife"), ("character", "WarmLower"), ("Character", "WarmB"));

        var warmUp = CharacterPrespawn.Run(_world.Container);
        _world.Tick(4);

        Assert.True(warmUp.IsCompletedSuccessfully);
        Assert.Equal(["WarmA", "WarmB"], _made.Select(m => m.Key));
        Assert.Equal(1, _made[1].Frame - _made[0].Frame);
        foreach (var key in new[] { "WarmA", "WarmB" })
        {
            Assert.Equal(0, _world.Pool.CountSpawned(Template(key)));
            Assert.Equal(0, _world.Pool.CountPooled(Template(key)));
            Assert.Empty(_world.Pool.GetSpawned(Template(key)));
        }
        Assert.All(_made, m => Assert.True(m.Copy.IsDestroyed));
    }

    /// <summary>
    /// The error ends the task as faulted, so WarmB, though a good row, is not made.
    /// </summary>
    [Fact]
    public void A_failed_load_ends_the_warm_up_and_the_rows_after_it_stay_cold()
    {
        Rows(("Character", "WarmA"), ("Character", "NoSuchTemplate"), ("Character", "WarmB"));

        var warmUp = CharacterPrespawn.Run(_world.Container);
        _world.Tick(5);

        Assert.True(warmUp.IsFaulted);
        Assert.Equal(["WarmA"], _made.Select(m => m.Key));
    }

    [Fact]
    public void A_copy_spawned_while_the_pool_warms_up_is_left_alone()
    {
        Rows(("Character", "WarmA"), ("Character", "WarmB"), ("Character", "WarmC"));

        var warmUp = CharacterPrespawn.Run(_world.Container);
        var early = _world.Pool.Spawn(Template("WarmB"))!;
        // Spawned from the same template and in the same frame as the warm-up's first copy, so the
        // clean-up must tell its own copy from this one.
        var sameFrame = _world.Pool.Spawn(Template("WarmA"))!;
        _world.Tick(5);

        Assert.True(warmUp.IsCompletedSuccessfully);
        Assert.False(early.IsDestroyed);
        Assert.False(sameFrame.IsDestroyed);
        Assert.Equal(1, _world.Pool.CountSpawned(Template("WarmB")));
        Assert.Equal(1, _world.Pool.CountSpawned(Template("WarmA")));
    }

    /// <summary>
    /// WarmA is made even though the scene is disposed before the first tick, so the first row
    /// starts inside Run. The stop counts as normal completion, not as a fault or a cancelled task.
    /// </summary>
    [Fact]
    public void Leaving_the_scene_stops_the_warm_up()
    {
        Rows(("Character", "WarmA"), ("Character", "WarmB"));
        var scene = _world.Container.CreateSubContainer();

        var warmUp = CharacterPrespawn.Run(scene);
        scene.Dispose();
        _world.Tick(4);

        Assert.True(warmUp.IsCompletedSuccessfully);
        Assert.Equal(["WarmA"], _made.Select(m => m.Key));
    }
}
