/*
 * Checks how enum values named in an attribute on the enum type are left out of an enumeration.
 * Three private enums give the cases: a listed name, no attribute, and an attribute without names.
 * The tests run the filtering extensions over them and then question the attribute directly.
 */
using Keelstone.Utilities.Extension;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Extension;

public sealed class EnumEnumerableExtensionsTests
{
    [EnumEnumerableExclude("None")]
    private enum Fruit
    {
        None,
        Apple,
        Pear,
    }

    private enum Plain
    {
        None,
        One,
    }

    [EnumEnumerableExclude]
    private enum EmptyList
    {
        None,
    }

    [Fact]
    public void WithoutExclusions_leaves_out_excluded_names_only()
    {
        Assert.Equal(new[] { Fruit.Apple, Fruit.Pear, Fruit.Apple }, new[] { Fruit.None, Fruit.Apple, Fruit.Pear, Fruit.Apple }.WithoutExclusions(f => f));
        // Neither a missing attribute nor an empty name list drops anything, not even a value
        // called None.
        Assert.Equal(Enum.GetValues<Plain>(), Enum.GetValues<Plain>().WithoutExclusions(p => (int)p));
        Assert.Equal(new[] { EmptyList.None }, Enum.GetValues<EmptyList>().WithoutExclusions(e => e));
    }

    [Fact]
    public void WithoutExclusions_is_lazy_and_never_calls_the_selector()
    {
        var pulled = 0;
        IEnumerable<Fruit> Source()
        {
            foreach (var f in Enum.GetValues<Fruit>())
            {
                pulled++;
                yield return f;
            }
        }

        var result = Source().WithoutExclusions<Fruit, int>(_ => throw new InvalidOperationException("selector used"));
        Assert.Equal(0, pulled);
        Assert.Equal(Fruit.Apple, result.First());
        // First() pulls None, skips it, pulls Apple and stops before Pear, so the count is 2.
        Assert.Equal(2, pulled);
    }

    [Fact]
    public void ForEachWithoutExclusions_runs_in_order_on_the_kept_values()
    {
        var seen = new List<Fruit>();
        Enum.GetValues<Fruit>().ForEachWithoutExclusions(seen.Add);
        Assert.Equal(new[] { Fruit.Apple, Fruit.Pear }, seen);
    }

    [Fact]
    public void The_attribute_matches_value_names_exactly()
    {
        var exclude = new EnumEnumerableExcludeAttribute("none", "Pear");
        // "none" differs from None only in case, so a case-insensitive comparison would break
        // this.
        Assert.False(exclude.IsExcluded(Fruit.None));
        Assert.True(exclude.IsExcluded(Fruit.Pear));
        Assert.False(new EnumEnumerableExcludeAttribute(null).IsExcluded(Fruit.None));
    }
}
