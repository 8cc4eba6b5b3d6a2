/*
 * Tests tables that are read by column pair, where each row names a member of the table object and
 * gives its value. DeserializeFromCsv applies the rows in order to the instance it is called on.
 */
using Keelstone.Tablora.BlueprintReader.Converter.TypeConversion;

namespace Keelstone.Tests.Tablora.BlueprintReader;

public sealed class GenericBlueprintReaderByColTests
{
    [Fact]
    public async Task Rows_set_the_members_they_name_and_ignore_the_rest()
    {
        var table = new MiscParamBlueprint();

        await table.DeserializeFromCsv("Name,Value\nPolicyAddress,https://policy.example\nNoSuchMember,x\nRetries, 3 \n");

        // " 3 " converts to 3 despite the spaces, the unknown name is skipped, and TermsAddress
        // keeps its initial value because no row names it.
        Assert.Equal(("https://policy.example", "keep", 3), (table.PolicyAddress, table.TermsAddress, table.Retries));
    }

    [Fact]
    public async Task A_conversion_error_fails_the_read_unchanged()
    {
        var table = new MiscParamBlueprint();

        await Assert.ThrowsAsync<TypeConversionException>(() => table.DeserializeFromCsv("Name,Value\nPolicyAddress,a\nRetries,many\nTermsAddress,b\n"));

        // Rows take effect one at a time with no rollback: the row before the bad one has been
        // stored, and the row after it is not reached.
        Assert.Equal(("a", "keep"), (table.PolicyAddress, table.TermsAddress));
    }

    [Fact]
    public async Task A_table_without_members_reads_nothing()
    {
        await new EmptyParamBlueprint().DeserializeFromCsv("Name,Value\nAnything,1\n");
    }
}
