/*
 * Tests the string and JSON helpers: snake-case conversion, the empty check and ToJson. Two ToJson
 * methods live in different classes, so some calls name the class to pick one. The last class
 * replaces Json.NET's global defaults to show that the output does not depend on them, and puts
 * them back afterwards.
 */
using Keelstone.Utilities.Extension;
using Newtonsoft.Json;

namespace Keelstone.Tests.Utilities.Extension;

public sealed class StringExtensionTests
{
    /// <summary>
    /// The rule looks only at capitals and not at what precedes them. "Level Up" therefore keeps
    /// its space and gains an underscore, and "my_Event" ends up with two.
    /// </summary>
    [Theory]
    [InlineData("SpawnItem", "spawn_item")]
    [InlineData("ABTest", "a_b_test")]
    [InlineData("Item1Name", "item1_name")]
    [InlineData("SessionStarted", "session_started")]
    [InlineData("", "")]
    [InlineData("already_snake", "already_snake")]
    [InlineData("Level Up", "level _up")]
    [InlineData("my_Event", "my__event")]
    public void ToSnakeCase_puts_an_underscore_before_every_capital_after_the_first_character(string input, string expected)
    {
        Assert.Equal(expected, input.ToSnakeCase());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    [InlineData("a", false)]
    public void IsNullOrEmpty_counts_a_blank_as_text(string? input, bool expected)
    {
        Assert.Equal(expected, input.IsNullOrEmpty());
    }

    /// <summary>
    /// Next can point back to the node itself, which makes the reference loop that the loop test
    /// needs.
    /// </summary>
    private sealed class Node
    {
        public string Name { get; set; } = "n";
        public Node? Next { get; set; }
    }

    /// <summary>
    /// The property is declared as object but holds a Node, the case in which a serializer set to
    /// automatic type names would add one.
    /// </summary>
    private sealed class Holder
    {
        public object Value { get; set; } = new Node();
    }

    [Fact]
    public void ToJson_writes_compact_text_without_type_names()
    {
        Assert.Equal("{\"Value\":{\"Name\":\"n\",\"Next\":null}}", new Holder().ToJson());
        Assert.Equal("[3.0,4.0]", new List<float> { 3f, 4f }.ToJson());
        Assert.Equal("5", 5.ToJson());
        // The cast gives the null a static type, which the extension call needs in order to
        // compile.
        Assert.Equal("null", ((object?)null).ToJson());
    }

    [Fact]
    public void ToJson_fails_on_a_reference_loop()
    {
        var node = new Node();
        node.Next = node;
        // Both methods must refuse the loop, so each is called through its own class.
        Assert.Throws<JsonSerializationException>(() => StringExtension.ToJson(node));
        Assert.Throws<JsonSerializationException>(() => ExtensionMethod.ToJson(node));
    }
}

// Changes a process-wide setting, so it runs apart from every other test.
[Collection("Engine")]
public sealed class DefaultJsonTests
{
    private sealed class Node
    {
        public string Name { get; set; } = "n";
        public Node? Next { get; set; }
    }

    [Fact]
    public void ToJson_ignores_global_serializer_defaults()
    {
        // The setting affects the whole process, so the old value is kept and restored in the
        // finally block even when an assertion fails.
        var previous = JsonConvert.DefaultSettings;
        // Each of the three settings would change a result below: type names and indentation would
        // alter the text, and ignoring loops would suppress the expected exception.
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.All,
            Formatting = Formatting.Indented,
            ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        };
        try
        {
            Assert.Equal("{\"Value\":{\"Name\":\"n\",\"Next\":null}}", new { Value = new Node() }.ToJson());
            var node = new Node();
            node.Next = node;
            Assert.Throws<JsonSerializationException>(() => node.ToJson());
        }
        finally
        {
            JsonConvert.DefaultSettings = previous;
        }
    }
}
