using System.Text;

namespace Engine.Runtime;

/// <summary>
/// Packaged resources (read-only, beside the executable), the persistent data folder and the streaming-assets
/// folder. Resources are addressed by path without extension: "BlueprintData/IGEItem" is BlueprintData/IGEItem.csv.
/// </summary>
public sealed class ContentStore
{
    private static readonly string[] TextExtensions = [".csv", ".json", ".txt", ".bytes", ""];

    public ContentStore(string contentRoot, string dataDirectory)
    {
        ContentRoot = Path.GetFullPath(contentRoot);
        DataDirectory = Path.GetFullPath(dataDirectory);
    }

    public string ContentRoot { get; }

    /// <summary>The persistent data folder; created on first use.</summary>
    public string DataDirectory { get; }

    public string StreamingAssets => Path.Combine(ContentRoot, "StreamingAssets");

    public string EnsureDataDirectory()
    {
        Directory.CreateDirectory(DataDirectory);
        return DataDirectory;
    }

    /// <summary>The file behind a resource path, or none. Paths cannot leave the content folder.</summary>
    public string? FindResource(string resourcePath, IEnumerable<string>? extensions = null)
    {
        if (string.IsNullOrWhiteSpace(resourcePath)) return null;
        var relative = resourcePath.Replace('\\', '/').TrimStart('/');
        foreach (var ext in extensions ?? TextExtensions)
        {
            var full = Path.GetFullPath(Path.Combine(ContentRoot, relative + ext));
            if (!full.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    public bool TryReadText(string resourcePath, out string text)
    {
        var file = FindResource(resourcePath);
        if (file is null)
        {
            text = string.Empty;
            return false;
        }
        text = File.ReadAllText(file, Encoding.UTF8);
        return true;
    }

    /// <summary>The text of a packaged resource; fails naming the path when it is missing.</summary>
    public string ReadText(string resourcePath) =>
        TryReadText(resourcePath, out var text) ? text : throw new FileNotFoundException($"Packaged resource '{resourcePath}' was not found under {ContentRoot}.", resourcePath);

    public byte[]? TryReadBytes(string resourcePath, params string[] extensions)
    {
        var file = FindResource(resourcePath, extensions.Length == 0 ? TextExtensions : extensions);
        return file is null ? null : File.ReadAllBytes(file);
    }
}
