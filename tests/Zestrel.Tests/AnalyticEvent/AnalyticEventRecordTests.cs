/*
 * Pins the form in which analytic records reach the trackers. Each data row gives a record type
 * and its expected field names; the test builds the record by reflection and compares its public
 * fields with the constructor arguments.
 */
using System.Reflection;
using Integrations.Core.AnalyticServices;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.AnalyticEvent.FirebaseEvents;

namespace Vornic.Zestrel.Tests.AnalyticEvent;

public sealed class AnalyticEventRecordTests
{
    public static TheoryData<Type, string[]> Records() => new()
    {
        { typeof(Active), ["Key", "Value"] },
        { typeof(Clear), ["Key", "Value"] },
        { typeof(ClearAll), ["Key", "Value"] },
        { typeof(Die), ["Key", "Value"] },
        { typeof(GameClear), ["Key"] },
        { typeof(LivingClear), ["LivingName", "DiedBy"] },
        { typeof(SpawnItem), ["ItemName", "Value"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_sends_its_constructor_arguments_as_its_public_fields_in_order(Type record, string[] fields)
    {
        // Each value carries its field's name, so LivingClear with its two assignments swapped
        // would show "value of DiedBy" under LivingName.
        var arguments = fields.Select(f => "value of " + f).ToArray();

        // Throws when no public constructor takes exactly this many strings.
        var instance = Activator.CreateInstance(record, arguments.Cast<object>().ToArray());

        // Trackers send public members only, under their names: a property or a swapped assignment changes the wire form.
        Assert.IsAssignableFrom<IEvent>(instance);
        Assert.Empty(record.GetProperties(BindingFlags.Instance | BindingFlags.Public));
        // Reflection promises no field order, so the fields are sorted by metadata token, which
        // follows their declaration.
        var sent = record.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(f => f.MetadataToken);
        Assert.Equal(fields.Zip(arguments), sent.Select(f => (f.Name, (string)f.GetValue(instance)!)));
    }
}
