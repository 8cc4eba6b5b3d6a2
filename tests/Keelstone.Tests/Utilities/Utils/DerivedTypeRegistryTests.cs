/*
 * Checks DerivedTypeRegistry, which holds an explicit list of implementations for each base type.
 * Entries come in through Register, either directly or from a contribution passed to Add, and
 * queries return them in that order. The tests also fix what is refused: types that are not
 * concrete classes assignable to the base, a repeated entry, and any change after Seal.
 */
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

public sealed class DerivedTypeRegistryTests
{
    private interface ITable;

    private abstract class TableBase : ITable;

    private sealed class ItemTable : TableBase;

    private sealed class MapTable : TableBase;

    /// <summary>
    /// This base can be instantiated, so it counts as a valid implementation of itself.
    /// </summary>
    private class ConcreteBase;

    private sealed class Derived : ConcreteBase;

    /// <summary>
    /// It implements ITable, so being a struct is the only ground for refusing it.
    /// </summary>
    private struct ValueTable : ITable;

    private sealed class Unrelated;

    private sealed class EngineTables : IDerivedTypeContribution
    {
        public void Contribute(DerivedTypeRegistry registry) => registry.Register<ITable>(typeof(MapTable));
    }

    [Fact]
    public void Contributions_join_in_the_order_they_are_applied()
    {
        var registry = new DerivedTypeRegistry()
            .Register<ITable>(typeof(ItemTable))
            .Add(new EngineTables());

        // ItemTable was registered before the contribution ran, so it comes first.
        Assert.Equal([typeof(ItemTable), typeof(MapTable)], registry.GetImplementations<ITable>());
        Assert.Equal([typeof(ItemTable), typeof(MapTable)], ReflectionUtils.GetAllDerivedTypes(registry, typeof(ITable)));
        // A query looks only under the exact base used in Register. Both tables derive from
        // TableBase, but they were listed under ITable.
        Assert.Empty(registry.GetImplementations<TableBase>());
        // This question names no base: MapTable counts because it is listed as an implementation,
        // while TableBase is not listed at all.
        Assert.True(registry.IsRegisteredImplementation(typeof(MapTable)));
        Assert.False(registry.IsRegisteredImplementation(typeof(TableBase)));
    }

    [Fact]
    public void A_concrete_base_may_list_itself()
    {
        var registry = new DerivedTypeRegistry().Register<ConcreteBase>(typeof(ConcreteBase), typeof(Derived));
        Assert.Equal([typeof(ConcreteBase), typeof(Derived)], registry.GetImplementations<ConcreteBase>());
    }

    /// <summary>
    /// The rows are an abstract class, the interface itself, a struct and a class that does not
    /// implement ITable.
    /// </summary>
    [Theory]
    [InlineData(typeof(TableBase))]
    [InlineData(typeof(ITable))]
    [InlineData(typeof(ValueTable))]
    [InlineData(typeof(Unrelated))]
    public void Only_concrete_assignable_classes_are_accepted(Type candidate)
    {
        var registry = new DerivedTypeRegistry().Register<ITable>(typeof(ItemTable));

        // The valid MapTable stands before the bad candidate, so a registry that added entries
        // while still checking them would keep it.
        Assert.Throws<ArgumentException>(() => registry.Register<ITable>(typeof(MapTable), candidate));
        // A rejected call adds nothing, not even its valid entries.
        Assert.Equal([typeof(ItemTable)], registry.GetImplementations<ITable>());
    }

    [Fact]
    public void A_class_listed_twice_under_one_base_is_rejected()
    {
        var registry = new DerivedTypeRegistry().Register<ITable>(typeof(ItemTable));
        // The repeat comes in a separate call, so the check covers entries already held and not
        // just the arguments of one call.
        Assert.Throws<ArgumentException>(() => registry.Register<ITable>(typeof(ItemTable)));
    }

    [Fact]
    public void A_sealed_registry_refuses_changes_but_still_answers()
    {
        var registry = new DerivedTypeRegistry().Register<ITable>(typeof(ItemTable));
        // From here on Register throws, even for a valid class, while queries keep working.
        registry.Seal();

        Assert.Throws<InvalidOperationException>(() => registry.Register<ITable>(typeof(MapTable)));
        Assert.Equal([typeof(ItemTable)], registry.GetImplementations<ITable>());
    }
}
