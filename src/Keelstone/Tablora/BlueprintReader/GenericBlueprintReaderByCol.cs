namespace Keelstone.Tablora.BlueprintReader;

/// <summary>
/// Base of the tables that set their own members from rows of (member name, value). The header's names do not
/// matter; rows naming no member are ignored and members no row names keep their values.
/// </summary>
public abstract class GenericBlueprintReaderByCol : IGenericBlueprintReader
{
    public virtual Task DeserializeFromCsv(string rawCsv)
    {
        try
        {
            var members = new Dictionary<string, MemberInfo>(StringComparer.Ordinal);
            foreach (var member in CsvHelper.GetAllFieldAndProperties(GetType())) members.TryAdd(member.MemberName, member);

            var reader = CsvHelper.CreateReader(rawCsv);
            while (reader.Read())
            {
                if (members.TryGetValue(reader.GetField(0), out var member))
                    member.SetValue(this, CsvHelper.GetField(reader, member.MemberType, 1));
            }
            return Task.CompletedTask;
        }
        catch (Exception ex)
        {
            return Task.FromException(ex);
        }
    }
}
