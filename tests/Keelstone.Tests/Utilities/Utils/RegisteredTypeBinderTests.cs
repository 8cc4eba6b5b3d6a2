/*
 * Checks which "$type" names a RegisteredTypeBinder lets Json.NET turn into classes. The binder
 * takes its permitted classes from a DerivedTypeRegistry and from Allow, and SettingsWith puts it
 * into the serializer settings used for writing and reading. The tests cover a round trip,
 * refusals, and direct calls to BindToType.
 */
using Keelstone.Utilities.Utils;
using Newtonsoft.Json;

namespace Keelstone.Tests.Utilities.Utils;

public sealed class RegisteredTypeBinderTests
{
    public interface IReward;

    public sealed class CoinReward : IReward
    {
        public int Amount;
    }

    public sealed class UnlistedReward : IReward
    {
        public int Amount;
    }

    /// <summary>
    /// Both members are declared wider than the objects they hold, which is what makes Json.NET
    /// write and honour a type name for them.
    /// </summary>
    public sealed class Holder
    {
        public IReward? Reward;
        public object? Anything;
    }

    /// <summary>
    /// Auto writes "$type" where the runtime type differs from the declared one, so a CoinReward in
    /// an IReward member gets a name.
    /// </summary>
    private static JsonSerializerSettings SettingsWith(RegisteredTypeBinder binder) => new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = binder,
    };

    /// <summary>
    /// Builds the full name and the simple assembly name, with no version or key, to match what the
    /// binder writes.
    /// </summary>
    private static string TypeName(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";

    [Fact]
    public void Registered_classes_round_trip_through_type_names()
    {
        var binder = new RegisteredTypeBinder(new DerivedTypeRegistry().Register<IReward>(typeof(CoinReward)));
        var settings = SettingsWith(binder);

        var text = JsonConvert.SerializeObject(new Holder { Reward = new CoinReward { Amount = 3 } }, settings);
        var read = JsonConvert.DeserializeObject<Holder>(text, settings)!;

        Assert.Contains("\"$type\":\"" + TypeName(typeof(CoinReward)) + "\"", text);
        Assert.Equal(3, Assert.IsType<CoinReward>(read.Reward).Amount);
    }

    /// <summary>
    /// The list row shows that a generic type is judged by its argument too: List is refused here
    /// because UnlistedReward is.
    /// </summary>
    [Theory]
    [InlineData(typeof(UnlistedReward))]
    [InlineData(typeof(FileInfo))]
    [InlineData(typeof(List<UnlistedReward>))]
    public void Classes_neither_registered_nor_allowed_are_refused(Type named)
    {
        var binder = new RegisteredTypeBinder(new DerivedTypeRegistry().Register<IReward>(typeof(CoinReward)));
        var json = "{\"Anything\":{\"$type\":\"" + TypeName(named) + "\"}}";

        var error = Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<Holder>(json, SettingsWith(binder)));
        // ToString includes inner exceptions, so the text is found even when Json.NET wraps the
        // binder's error.
        Assert.Contains("not allowed", error.ToString());
    }

    [Fact]
    public void Explicitly_allowed_classes_and_collections_of_trusted_types_bind()
    {
        var binder = new RegisteredTypeBinder(new DerivedTypeRegistry()).Allow(typeof(UnlistedReward));

        Assert.Equal(typeof(UnlistedReward), binder.BindToType(typeof(UnlistedReward).Assembly.GetName().Name, typeof(UnlistedReward).FullName!));
        // A name without an assembly still resolves when its class has been allowed.
        Assert.Equal(typeof(UnlistedReward), binder.BindToType(null, typeof(UnlistedReward).FullName!));
        var list = typeof(List<UnlistedReward>);
        // Allowing UnlistedReward is enough for a list of it, and an int array binds with no Allow
        // call at all.
        Assert.Equal(list, binder.BindToType(list.Assembly.GetName().Name, list.FullName!));
        Assert.Equal(typeof(int[]), binder.BindToType("System.Private.CoreLib", "System.Int32[]"));
    }
}
