/*
 * Checks that GetMD5HashFromFile returns the hash of a file's bytes as hex text, and that a path
 * it cannot read gives an empty text and a logged exception instead of a throw. Each test works in
 * its own temporary directory.
 */
using Engine.Diagnostics;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Utilities.Utils;

/// <summary>
/// The log sink listens to the shared engine log, so tests that use it must not run in parallel.
/// </summary>
[Collection("EngineLog")]
public sealed class MD5UtilsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("md5-test-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9E107D9D372BB6826BD81D3542A419D6")]
    public void Hash_is_32_upper_case_hex_digits_of_the_files_bytes(string content, string expected)
    {
        var file = Path.Combine(_dir, "data.bin");
        // WriteAllText writes UTF-8 without a byte order mark, so the file holds just the
        // content's bytes. A mark would change the hashes, and the empty content would no longer
        // give an empty file.
        File.WriteAllText(file, content);
        Assert.Equal(expected, MD5Utils.GetMD5HashFromFile(file));
    }

    [Fact]
    public void Unreadable_paths_give_the_empty_text_and_one_exception_entry_each()
    {
        using var log = new CapturingLogSink();
        Assert.Equal(string.Empty, MD5Utils.GetMD5HashFromFile(Path.Combine(_dir, "missing.zip")));
        Assert.Single(log.Entries);
        Assert.Equal(LogKind.Exception, log.Entries[0].Kind);
        Assert.Contains("FileNotFoundException", log.Entries[0].Message);

        log.Clear();
        // The directory exists but cannot be opened as a file, so this fails in another way than
        // the missing file. The log was emptied first, so the single entry belongs to this call.
        Assert.Equal(string.Empty, MD5Utils.GetMD5HashFromFile(_dir));
        Assert.Single(log.Messages(LogKind.Exception));
    }
}
