/*
 * Checks how ReflectionUtils.CopyTo moves field values between two objects, which fields
 * RuntimeTypeDescriptor lists for a class, and how GetAllDerivedTypes filters by assembly. A value
 * is copied only when the target has a member of the same name whose type accepts it; otherwise
 * the target keeps what it had. References are copied as they are, so source and target share the
 * objects behind them.
 */
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

public sealed class ReflectionUtilsTests
{
    private class RecordBase
    {
        /// <summary>
        /// Private to the base class, so Record's member table does not list it, unlike the
        /// protected field below.
        /// </summary>
        private int _hidden = 1;
        protected string Shared = "base";

        public int Hidden => _hidden;

        public void SetHidden(int value) => _hidden = value;
    }

    private sealed class Record : RecordBase
    {
        private int _secret;

        public Record(int secret = 0) => _secret = secret;

        public int Secret => _secret;

        public string Name { get; set; } = "";

        public List<int> Items { get; set; } = new();

        public string SharedText { get => Shared; set => Shared = value; }
    }

    /// <summary>
    /// Has the same member names as TextValue but other types, so each pair tests one conversion:
    /// int to string, int to long, and a list to an interface it implements.
    /// </summary>
    private sealed class IntValue
    {
        public int Value = 5;
        public int Other = 1;
        public List<int> List = [1];
    }

    private sealed class TextValue
    {
        public string Value = "keep";
        public long Other = 0;
        public IEnumerable<int> List = [];
    }

    [Fact]
    public void Member_table_lists_own_members_of_any_access_then_inherited_non_private_ones()
    {
        var names = RuntimeTypeDescriptor.Of<Record>().Members.Select(m => m.Name);

        // Auto-properties appear through their backing fields, while Secret and SharedText have no
        // storage of their own and are absent. The class's own fields come before the inherited
        // Shared, and _hidden is missing.
        Assert.Equal(["_secret", "<Name>k__BackingField", "<Items>k__BackingField", "Shared"], names);
    }

    [Fact]
    public void Copy_between_two_objects_of_one_class_shares_references()
    {
        var source = new Record(42) { Name = "n", Items = [1, 2], SharedText = "from" };
        var target = new Record();

        ReflectionUtils.CopyTo(source, target);

        Assert.Equal((42, "n", "from"), (target.Secret, target.Name, target.SharedText));
        // The copy is shallow: a later change to the list would show in both records.
        Assert.Same(source.Items, target.Items);
    }

    [Fact]
    public void Private_base_fields_are_not_in_the_table_and_stay()
    {
        var source = new Record();
        source.SetHidden(9);
        var target = new Record();

        ReflectionUtils.CopyTo(source, target);

        // The source holds 9, but its field is outside the table, so the target keeps its initial
        // 1.
        Assert.Equal(1, target.Hidden);
    }

    [Fact]
    public void Members_copy_only_into_a_same_named_member_whose_type_accepts_the_value()
    {
        var source = new IntValue { Value = 7, Other = 3, List = [4] };
        var target = new TextValue();

        ReflectionUtils.CopyTo(source, target);

        Assert.Equal("keep", target.Value);
        // C# would widen an int to a long in an assignment, but the copy asks for an assignable
        // type and converts nothing, so the 3 is not taken over.
        Assert.Equal(0, target.Other);
        Assert.Same(source.List, target.List);
    }

    [Fact]
    public void Copy_needs_both_objects()
    {
        // Either argument being null throws, instead of the copy being skipped.
        Assert.Throws<ArgumentNullException>(() => ReflectionUtils.CopyTo(null!, new Record()));
        Assert.Throws<ArgumentNullException>(() => ReflectionUtils.CopyTo(new Record(), null!));
    }

    [Fact]
    public void Same_assembly_query_keeps_the_base_types_module_only()
    {
        var registry = new DerivedTypeRegistry().Register<IDisposable>(typeof(MemoryStream), typeof(Fixture));

        // The Where narrows the answer to Fixture, so this line shows only that a class from the
        // test assembly is included by default. With sameAssembly it drops out, because
        // IDisposable and MemoryStream live together in the core library.
        Assert.Equal([typeof(Fixture)], ReflectionUtils.GetAllDerivedTypes(registry, typeof(IDisposable)).Where(t => t == typeof(Fixture)));
        Assert.Equal([typeof(MemoryStream)], ReflectionUtils.GetAllDerivedTypes(registry, typeof(IDisposable), sameAssembly: true));
    }

    private sealed class Fixture : IDisposable
    {
        public void Dispose() { }
    }
}
