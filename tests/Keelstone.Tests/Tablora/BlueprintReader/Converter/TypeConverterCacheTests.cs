/*
 * Checks how TypeConverterCache chooses a converter for a type and how long that choice lives.
 * Lookups end in one of three ways: an instance kept under the exact type, an instance shared
 * through the generic definition, or a fresh fallback on each call. The tests tell these apart by
 * comparing references across repeated lookups. Nearly all of them build their own cache, so their
 * registrations stay apart; the closed generic test goes through the static CsvHelper instead.
 */
using System.Collections.ObjectModel;
using System.Globalization;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.BlueprintReader.Converter;
using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.Tablora.BlueprintReader.Converter;

public sealed class TypeConverterCacheTests
{
    public enum Mood
    {
        Calm,
    }

    public sealed class QuestReward
    {
        public int Amount;
    }

    public sealed class Plain
    {
        public int X;
    }

    /// <summary>
    /// Answers with the same text whatever it is given. The tests register it and at most compare
    /// its reference, so the text only serves to label an instance.
    /// </summary>
    private sealed class FixedConverter(string text) : ITypeConverter
    {
        public object? ConvertFromString(string? cell, Type typeInfo) => text;

        public string? ConvertToString(object? value, Type typeInfo) => text;
    }

    /// <summary>
    /// Interfaces and base collections resolve like the concrete type: IList&lt;int&gt; and
    /// Collection&lt;int&gt; both give a ListGenericConverter. IsType demands the exact class, so a
    /// subclass of the expected converter would fail here.
    /// </summary>
    [Theory]
    [InlineData(typeof(List<int>), typeof(ListGenericConverter))]
    [InlineData(typeof(IList<int>), typeof(ListGenericConverter))]
    [InlineData(typeof(Collection<int>), typeof(ListGenericConverter))]
    [InlineData(typeof(ICollection<string>), typeof(ListGenericConverter))]
    [InlineData(typeof(IEnumerable<string>), typeof(ListGenericConverter))]
    [InlineData(typeof(Dictionary<string, int>), typeof(DictionaryGenericConverter))]
    [InlineData(typeof(IDictionary<int, int>), typeof(DictionaryGenericConverter))]
    [InlineData(typeof(long[]), typeof(ArrayGenericConverter))]
    [InlineData(typeof(int?), typeof(NullableConverter))]
    [InlineData(typeof(Mood), typeof(EnumConverter))]
    [InlineData(typeof(Vector2), typeof(Vector2Converter))]
    [InlineData(typeof(Vector3), typeof(Vector3Converter))]
    [InlineData(typeof((int, int)), typeof(PairGenericConverter))]
    [InlineData(typeof(Tuple<int, int, int>), typeof(Tuple3GenericConverter))]
    public void Made_converters_are_kept_under_the_exact_type(Type type, Type converterType)
    {
        var cache = new TypeConverterCache();

        var first = cache.GetConverter(type);

        Assert.IsType(converterType, first);
        Assert.Same(first, cache.GetConverter(type));
    }

    /// <summary>
    /// Neither Plain nor HashSet&lt;int&gt; has a converter of its own, so the lookup falls back.
    /// Two lookups must give two objects, which means callers cannot rely on the identity of a
    /// fallback.
    /// </summary>
    [Theory]
    [InlineData(typeof(Plain), typeof(DefaultTypeConverter))]
    [InlineData(typeof(HashSet<int>), typeof(EnumerableConverter))]
    [InlineData(typeof(Queue<string>), typeof(EnumerableConverter))]
    public void Fallback_converters_are_made_fresh_for_every_lookup(Type type, Type converterType)
    {
        var cache = new TypeConverterCache();

        var first = cache.GetConverter(type);

        Assert.IsType(converterType, first);
        Assert.NotSame(first, cache.GetConverter(type));
    }

    /// <summary>
    /// The int and string collections get one and the same instance, so a converter held for this
    /// definition must not carry anything specific to one element type.
    /// </summary>
    [Fact]
    public void Read_only_collections_share_the_entry_of_their_definition()
    {
        var cache = new TypeConverterCache();
        Assert.Same(cache.GetConverter(typeof(ReadOnlyCollection<int>)), cache.GetConverter(typeof(ReadOnlyCollection<string>)));
    }

    [Fact]
    public void A_general_enumeration_converter_serves_every_enumeration()
    {
        var cache = new TypeConverterCache();
        var general = new FixedConverter("any");

        // The registration sits under the base type Enum, while the lookup asks for Mood, so the
        // cache has to find it by the rule for enumerations. Since the lookup after the removal
        // must yield an EnumConverter, the general converter must not have been stored under Mood
        // by the first lookup.
        cache.AddConverter(typeof(Enum), general);

        Assert.Same(general, cache.GetConverter<Mood>());
        cache.RemoveConverter(typeof(Enum));
        Assert.IsType<EnumConverter>(cache.GetConverter<Mood>());
    }

    [Fact]
    public void A_closed_generic_registration_wins_over_the_general_rules()
    {
        // The quest table reads its rewards with ';'; every other list keeps ','.
        CsvHelper.RegisterTypeConverter(typeof(List<QuestReward>), new ListGenericConverter(';'));

        // Splitting at ';' leaves two JSON objects, which become rewards with the amounts 1 and 2.
        // The registration outlives this test because CsvHelper is static, and it is keyed to a
        // type nested in this class.
        var rewards = (List<QuestReward>)CsvHelper.GetTypeConverter(typeof(List<QuestReward>))
            .ConvertFromString("{\"Amount\":1};{\"Amount\":2}", typeof(List<QuestReward>))!;
        var numbers = CsvHelper.GetTypeConverter(typeof(List<int>)).ConvertFromString("1,2", typeof(List<int>));

        Assert.Equal([1, 2], rewards.Select(r => r.Amount));
        Assert.Equal(new List<int> { 1, 2 }, numbers);
    }

    /// <summary>
    /// The parameter names are part of what is checked, so renaming a parameter of these methods
    /// breaks this test.
    /// </summary>
    [Fact]
    public void Missing_arguments_name_themselves()
    {
        var cache = new TypeConverterCache();

        Assert.Equal("type", Assert.Throws<ArgumentNullException>(() => cache.GetConverter(null!)).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentNullException>(() => cache.AddConverter(null!, new StringConverter())).ParamName);
        Assert.Equal("typeConverter", Assert.Throws<ArgumentNullException>(() => cache.AddConverter(typeof(int), null!)).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentNullException>(() => cache.RemoveConverter(null!)).ParamName);
    }

    [Fact]
    public void A_nullable_converter_needs_an_optional_type()
    {
        var error = Assert.Throws<ArgumentException>(() => new NullableConverter(typeof(int), new TypeConverterCache()));
        // The whole message is compared. Passing a parameter name to the exception would append it
        // to the message and fail this check.
        Assert.Equal("type is not a nullable type.", error.Message);
    }

    /// <summary>
    /// The constructor has a process-wide side effect: threads that set no culture of their own
    /// then parse and format numbers the same way on every machine.
    /// </summary>
    [Fact]
    public void Creating_a_cache_makes_the_invariant_culture_the_default()
    {
        _ = new TypeConverterCache();
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.DefaultThreadCurrentCulture);
    }

    [Fact]
    public void Concurrent_lookups_and_registrations_agree_on_one_converter_per_type()
    {
        var cache = new TypeConverterCache();
        // One type for each of five converter kinds. Queue<int>, which is registered during the
        // run, is left out, so its changing converter does not affect the comparison.
        var types = new[] { typeof(List<byte>), typeof(Dictionary<int, string>), typeof(short[]), typeof(long?), typeof((byte, byte)) };

        var seen = new ITypeConverter[64][];
        Parallel.For(0, seen.Length, i =>
        {
            // Runs for i = 0, 8, up to 56, which mixes eight writes into the 64 rounds of lookups.
            if (i % 8 == 0) cache.AddConverter(typeof(Queue<int>), new FixedConverter(i.ToString(CultureInfo.InvariantCulture)));
            // Each round writes only its own slot, so the result array needs no lock.
            seen[i] = types.Select(cache.GetConverter).ToArray();
        });

        // Takes column t from all 64 rounds. Two threads that each made and returned their own
        // converter for a type would leave two distinct entries here.
        for (var t = 0; t < types.Length; t++) Assert.Single(seen.Select(s => s[t]).Distinct());
    }
}
