/*
 * Checks that a settings object bound with FromResource is read from a JSON file below the content
 * root, and that a serialization binder decides which "$type" names may become objects. The
 * constructor creates Content/GameConfigs in a temp folder and then a runtime that uses that
 * content root. Tests that need an asset write it there, bind GameConfig by its path without the
 * extension, and let the container load it on Start or Resolve. Dispose releases the runtime
 * before the folder it reads from.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

/// <summary>Settings assets bound from packaged content by path, with "$type" checked by a binder.</summary>
[Collection("Engine")]
public sealed class ResourceBindingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestRuntime _test;

    public ResourceBindingTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder.Content, "GameConfigs"));
        _test = new TestRuntime(_folder, o => o with { ContentRoot = _folder.Content });
    }

    public void Dispose()
    {
        _test.Dispose();
        _folder.Dispose();
    }

    public class Reward
    {
        public int Amount { get; set; }
    }

    public sealed class CoinReward : Reward
    {
        public string Currency { get; set; } = "";
    }

    public sealed class GameConfig : ISettingsAsset
    {
        public string Title { get; set; } = "";
        public List<string> Keys { get; set; } = new();
        public List<int> Values { get; set; } = new();
        public Reward? Reward { get; set; }
        /// <summary>
        /// Counts OnLoaded calls. The JSON has no such entry, so the count starts at 0 and a value
        /// of 1 means the hook ran exactly once.
        /// </summary>
        public int Loaded;

        public void OnLoaded() => Loaded++;
    }

    private void Write(string name, string json) => _folder.Write(Path.Combine("Content", "GameConfigs", name + ".json"), json);

    /// <summary>
    /// "$type" stands first in its object because Json.NET by default looks for it there, ahead of
    /// the ordinary properties. The plus sign is the runtime's notation for a nested class.
    /// </summary>
    private const string Polymorphic = """
        { "Title": "Zestrel", "Keys": ["a", "b"], "Values": [1, 2],
          "Reward": { "$type": "Engine.Tests.Injection.ResourceBindingTests+CoinReward", "Amount": 5, "Currency": "gold" } }
        """;

    /// <summary>
    /// The text is both the test's label and the key for the switch in the test, where an unknown
    /// label falls through to the case without a binder.
    /// </summary>
    public static TheoryData<string, Type?> Binders => new()
    {
        // binder, type of Reward after loading (none: the load fails)
        { "allow-list with CoinReward", typeof(CoinReward) },
        { "no binder: $type ignored", typeof(Reward) },
        { "allow-list without CoinReward", null },
    };

    [Theory]
    [MemberData(nameof(Binders))]
    public void A_settings_asset_by_path_is_deserialized_with_the_binder_deciding_about_type_names(string binder, Type? rewardType)
    {
        Write("GameConfig", Polymorphic);
        var c = new DiContainer(_test.Runtime);
        var b = binder switch
        {
            "allow-list with CoinReward" => new AllowListSerializationBinder([typeof(CoinReward), typeof(Reward)]),
            "allow-list without CoinReward" => new AllowListSerializationBinder([typeof(Reward)]),
            _ => null,
        };
        // NonLazy makes Start build the asset, which is why a refused type surfaces from Start and
        // not from a later Resolve.
        c.Bind<GameConfig>().FromResource("GameConfigs/GameConfig", b).AsSingle().NonLazy();

        if (rewardType is null)
        {
            var e = Assert.Throws<InjectionException>(c.Start);
            Assert.Contains("GameConfigs/GameConfig", e.Message);
            Assert.Contains("Type 'Engine.Tests.Injection.ResourceBindingTests+CoinReward' is not allowed", e.Message);
            return;
        }
        c.Start();
        var config = c.Resolve<GameConfig>();
        Assert.Equal("Zestrel", config.Title);
        Assert.Equal(["a", "b"], config.Keys);
        Assert.Equal([1, 2], config.Values);
        // IsType wants the exact class, so a CoinReward would fail the row that expects a plain
        // Reward.
        Assert.IsType(rewardType, config.Reward);
        Assert.Equal(5, config.Reward!.Amount);
        Assert.Equal(1, config.Loaded); // the loaded hook runs once
        Assert.Same(config, c.Resolve<GameConfig>());
    }

    [Fact]
    public void The_containers_binder_is_inherited_and_a_configure_hook_can_set_the_serializer()
    {
        Write("GameConfig", Polymorphic);
        // The binder is set only on the parent. The scene's binding passes none, so getting a
        // CoinReward proves that the sub-container took over its parent's binder.
        var project = new DiContainer(_test.Runtime) { SerializationBinder = new AllowListSerializationBinder([typeof(CoinReward)]) };
        var scene = project.CreateSubContainer();
        scene.Bind<GameConfig>().FromResource("GameConfigs/GameConfig").AsCached();
        Assert.IsType<CoinReward>(scene.Resolve<GameConfig>().Reward);

        var custom = new DiContainer(_test.Runtime);
        // This container has no binder of its own. The hook must also set TypeNameHandling, since
        // Json.NET's default ignores "$type" and would yield a plain Reward.
        custom.Bind<GameConfig>().FromResource("GameConfigs/GameConfig", s =>
        {
            s.TypeNameHandling = Newtonsoft.Json.TypeNameHandling.Auto;
            s.SerializationBinder = new AllowListSerializationBinder([typeof(CoinReward)]);
        }).AsCached();
        Assert.IsType<CoinReward>(custom.Resolve<GameConfig>().Reward);
    }

    [Fact]
    public void A_missing_asset_fails_naming_the_path()
    {
        var c = new DiContainer(_test.Runtime);
        c.Bind<GameConfig>().FromResource("GameConfigs/Nope").AsSingle();
        // Binding a path with no file behind it does not throw; the failure comes when the asset
        // is first resolved, as an InjectionException that quotes the path.
        var e = Assert.Throws<InjectionException>(() => c.Resolve<GameConfig>());
        Assert.Contains("'GameConfigs/Nope'", e.Message);
        Assert.Contains("GameConfig", e.Message);
    }
}
