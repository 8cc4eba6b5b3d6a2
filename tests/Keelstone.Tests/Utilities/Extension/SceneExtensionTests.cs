/*
 * Tests the helpers that extend scene objects, colours and reactive values, against a live engine.
 * Each test gets its own RunningEngine, created before the test body runs and disposed after it.
 * The path and component cases also destroy objects midway, to pin how the helpers treat something
 * that is destroyed but still referenced.
 */
using Engine.Rendering;
using Engine.Scene;
using Keelstone.Tests.Utilities.Utils;
using Keelstone.Utilities.Extension;
using Microsoft.Xna.Framework;
using R3;

namespace Keelstone.Tests.Utilities.Extension;

/// <summary>
/// xUnit runs the tests of one collection one after another, so no two tests of this collection use
/// the engine at once.
/// </summary>
[Collection("Engine")]
public sealed class SceneExtensionTests : IDisposable
{
    private readonly RunningEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Paths_join_names_from_the_root_and_stop_at_a_destroyed_parent()
    {
        var root = new SceneObject("Root");
        var a = SceneObject.Create("A", root.Transform);
        var b = SceneObject.Create("B", a.Transform, typeof(Marker));

        Assert.Equal("Root", root.Transform.GetPath());
        Assert.Equal("Root/A/B", b.Transform.GetPath());
        Assert.Equal("Root/A/B", b.Path());
        Assert.Equal("Root/A/B", b.GetComponent<Marker>()!.Path());

        // Only the middle object is destroyed. The path of "b" then loses "Root" as well as "A",
        // because the climb ends at the missing parent.
        SceneObject.DestroyImmediate(a);
        Assert.Equal("B", b.Transform.GetPath());
    }

    [Fact]
    public void GetOrAddComponent_reuses_a_live_component_and_replaces_a_destroyed_one()
    {
        var o = new SceneObject("o");
        var first = o.Transform.GetOrAddComponent<Marker>();
        Assert.Same(first, EngineExtension.GetOrAddComponent<Marker>(o));

        // The variable still refers to the destroyed component, but the helper must not count it
        // as present.
        SceneObject.DestroyImmediate(first);
        var second = EngineExtension.GetOrAddComponent<Marker>(o);
        Assert.NotSame(first, second);
        Assert.Single(o.GetComponents<Marker>());
    }

    [Fact]
    public void CloneAndSetAlpha_keeps_the_colour_and_replaces_the_alpha()
    {
        var result = new Color(1f, 0.5f, 0f, 1f).CloneAndSetAlpha(0.25f).ToVector4();
        var expected = new Vector4(1f, 0.5f, 0f, 0.25f);
        // Color keeps each channel in a byte, so 0.5 and 0.25 do not come back exactly. The
        // tolerance is one and a half steps of 1/255.
        Assert.InRange(Vector4.Distance(expected, result), 0f, 1.5f / 255f);
    }

    [Fact]
    public void SubscribeToText_follows_the_source_until_disposed()
    {
        var label = new SceneObject("label").AddComponent<ScreenLabel>();
        var text = new ReactiveProperty<string>("first");
        var subscription = text.SubscribeToText(label);
        // A ReactiveProperty sends its current value on subscribing, so the label is filled before
        // any change is made.
        Assert.Equal("first", label.Text);
        text.Value = "second";
        Assert.Equal("second", label.Text);
        subscription.Dispose();
        text.Value = "third";
        Assert.Equal("second", label.Text);

        var score = new ReactiveProperty<int>(5);
        using (score.SubscribeToText(label))
        {
            // Values that are not strings reach the label as their text form.
            Assert.Equal("5", label.Text);
            score.Value = 12;
            Assert.Equal("12", label.Text);
        }
    }
}
