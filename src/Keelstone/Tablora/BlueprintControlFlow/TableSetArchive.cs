using System.IO.Compression;
using System.Text;

namespace Keelstone.Tablora.BlueprintControlFlow;

/// <summary>
/// Reads the tables of a downloaded table-set archive within fixed bounds, so a small archive that inflates to
/// gigabytes is refused instead of filling memory. Real table sets are a few hundred kilobytes.
/// </summary>
public static class TableSetArchive
{
    /// <summary>The most one table may unpack to, in bytes.</summary>
    public const long MaxTableBytes = 16L * 1024 * 1024;

    /// <summary>The most all tables of a set may unpack to together, in bytes.</summary>
    public const long MaxSetBytes = 64L * 1024 * 1024;

    private const int ChunkBytes = 81920;

    /// <summary>
    /// The tables of the archive: each entry ending in <paramref name="fileType"/> (any letter case) under its file
    /// name without folders, its text decoded as UTF-8 (a byte-order mark honoured). Other entries are not read.
    /// </summary>
    /// <exception cref="TableSetTooLargeException">A table or the whole set unpacks past its bound.</exception>
    /// <exception cref="InvalidDataException">The zip is damaged, or two entries carry the same file name.</exception>
    public static Dictionary<string, string> ReadTables(string archivePath, string fileType)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        using var zip = ZipFile.OpenRead(archivePath);
        var tables = zip.Entries.Where(e => e.FullName.EndsWith(fileType, StringComparison.OrdinalIgnoreCase)).ToList();

        // The sizes the archive declares refuse an oversized set before anything is inflated.
        long declared = 0;
        foreach (var entry in tables)
        {
            if (entry.Length > MaxTableBytes) throw TableTooLarge(archivePath, entry);
            declared += entry.Length;
        }
        if (declared > MaxSetBytes) throw SetTooLarge(archivePath);

        // The declared sizes come from the download, so the bytes are counted again as they are inflated.
        long total = 0;
        foreach (var entry in tables)
        {
            using var stream = entry.Open();
            var setLeft = MaxSetBytes - total;
            var bytes = ReadBounded(stream, Math.Min(MaxTableBytes, setLeft), out var overflow);
            if (overflow) throw setLeft < MaxTableBytes ? SetTooLarge(archivePath) : TableTooLarge(archivePath, entry);
            total += bytes.Length;

            // Only the name is kept, as a key: no entry path is ever used on disk.
            var name = FileNameOf(entry.FullName);
            using var reader = new StreamReader(new MemoryStream(bytes, writable: false), new UTF8Encoding(false), detectEncodingFromByteOrderMarks: true);
            if (!map.TryAdd(name, reader.ReadToEnd())) throw new InvalidDataException($"The table set {archivePath} holds {Printable(name)} twice.");
        }
        return map;
    }

    // At most limit bytes; overflow tells that the stream held more.
    private static byte[] ReadBounded(Stream stream, long limit, out bool overflow)
    {
        using var memory = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, limit - memory.Length + 1))) > 0)
        {
            if (memory.Length + read > limit)
            {
                overflow = true;
                return memory.ToArray();
            }
            memory.Write(chunk, 0, read);
        }
        overflow = false;
        return memory.ToArray();
    }

    private static TableSetTooLargeException TableTooLarge(string archivePath, ZipArchiveEntry entry) =>
        new($"The table set {archivePath} is refused: its table {Printable(entry.FullName)} unpacks to more than {MaxTableBytes / (1024 * 1024)} MB");

    private static TableSetTooLargeException SetTooLarge(string archivePath) =>
        new($"The table set {archivePath} is refused: its tables unpack to more than {MaxSetBytes / (1024 * 1024)} MB in all");

    private static string FileNameOf(string entryPath)
    {
        var slash = entryPath.LastIndexOfAny(['/', '\\']);
        return slash < 0 ? entryPath : entryPath[(slash + 1)..];
    }

    // Entry names come from the download: control characters would forge log lines.
    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? '?' : c));
}
