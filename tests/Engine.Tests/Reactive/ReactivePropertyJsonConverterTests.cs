/*
 * Checks how ReactivePropertyJsonConverter writes a property as an object with a Value and reads
 * it back into the existing instance. Both tests share one settings object, and SoundRecord
 * supplies properties that already exist before populating.
 */
using Engine.Reactive;
using Newtonsoft.Json;
using R3;

namespace Engine.Tests.Reactive;

public sealed class ReactivePropertyJsonConverterTests
{
    private sealed class SoundRecord
    {
        public ReactiveProperty<float> MusicValue { get; set; } = new(1f);

        public ReactiveProperty<string?> Name { get; set; } = new("x");
    }

    /// <summary>
    /// Reuse hands the existing property to the converter; a replacement instance would lose its
    /// subscribers.
    /// </summary>
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = { new ReactivePropertyJsonConverter() },
        ObjectCreationHandling = ObjectCreationHandling.Reuse,
    };

    [Fact]
    public void A_property_is_stored_as_an_object_with_its_value()
    {
        var json = JsonConvert.SerializeObject(new SoundRecord { MusicValue = { Value = 0.5f } }, Settings);
        Assert.Equal("{\"MusicValue\":{\"Value\":0.5},\"Name\":{\"Value\":\"x\"}}", json);
    }

    [Fact]
    public void Populating_in_place_keeps_subscribers_and_reads_bare_or_missing_values()
    {
        var record = new SoundRecord();
        var heard = new List<float>();
        using var _ = record.MusicValue.Subscribe(heard.Add);
        var property = record.MusicValue;

        JsonConvert.PopulateObject("{\"MusicValue\":{\"Value\":0.25},\"Name\":\"bare\"}", record, Settings);
        Assert.Same(property, record.MusicValue);
        // Subscribing delivers the current value 1 at once, then populating adds 0.25 through the
        // same instance.
        Assert.Equal(new[] { 1f, 0.25f }, heard);
        Assert.Equal("bare", record.Name.Value);

        // An object without Value leaves 0.25 alone, whereas an explicit null is a value and is
        // assigned.
        JsonConvert.PopulateObject("{\"MusicValue\":{},\"Name\":{\"Value\":null}}", record, Settings);
        Assert.Equal(0.25f, record.MusicValue.Value);
        Assert.Null(record.Name.Value);

        // Here there is no instance to reuse, so the converter has to create one.
        var fresh = JsonConvert.DeserializeObject<ReactiveProperty<int>>("{\"Value\":7}", Settings)!;
        Assert.Equal(7, fresh.Value);
    }
}
