/*
 * Loads each TTF file on first request and keeps the resulting Font by exact, case-sensitive name,
 * so later requests return the same instance without touching the disk.
 */
using FontStashSharp;

namespace Engine.Rendering;

/// <summary>Fonts loaded from the content folder's Fonts directory ("DejaVuSans", "DejaVuSans-Bold").</summary>
public sealed class FontLibrary
{
    public const string DefaultFontName = "DejaVuSans";
    public const string BoldFontName = "DejaVuSans-Bold";

    private readonly Dictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly string _fontsFolder;

    public FontLibrary(string contentRoot) => _fontsFolder = Path.Combine(contentRoot, "Fonts");

    public Font Default => Get(DefaultFontName);

    public Font Bold => Get(BoldFontName);

    public Font Get(string name)
    {
        // Held across lookup and load, so threads asking for the same new name share one Font;
        // other callers wait while a file is read.
        lock (_fonts)
        {
            if (_fonts.TryGetValue(name, out var font)) return font;
            var path = Path.Combine(_fontsFolder, name + ".ttf");
            // Thrown before anything is stored, so a later call checks the disk again.
            if (!File.Exists(path)) throw new FileNotFoundException($"Font '{name}' was not found at {path}.", path);
            var system = new FontSystem(new FontSystemSettings { FontResolutionFactor = 1f, KernelWidth = 1, KernelHeight = 1 });
            system.AddFont(File.ReadAllBytes(path));
            font = new Font(name, system);
            _fonts[name] = font;
            return font;
        }
    }
}
