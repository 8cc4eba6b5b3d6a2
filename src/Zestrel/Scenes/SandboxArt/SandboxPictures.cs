using Engine.Assets;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Templates.Art;

namespace Vornic.Zestrel.Scenes.SandboxArt;

/// <summary>
/// Every picture of the sandbox's screens (icons, buttons, panels) and of its backgrounds, drawn in code on worker
/// threads and packed into one atlas of their own, once per process, the way the templates' art is
/// (<see cref="ArtBaker"/>). Each is registered in a runtime's catalogue under its key as a sprite.
/// </summary>
public static class SandboxPictures
{
    /// <summary>A rounded box, nine-sliced: panels and cell backgrounds (tinted by the image colour).</summary>
    public const string Panel = "ui/panel";

    /// <summary>The rounded outline of a cell or tab, nine-sliced; its colour marks the choice.</summary>
    public const string Frame = "ui/frame";

    private static readonly Lazy<Pictures> Shared = new(() => new Pictures(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The keys of every picture.</summary>
    public static IReadOnlyCollection<string> Keys => Shared.Value.Keys;

    /// <summary>The packed sprite of <paramref name="key"/>, waiting for the bake when needed.</summary>
    public static Sprite Get(string key) => Shared.Value.Get(key);

    /// <summary>Registers every picture the catalogue lacks as a sprite and starts the bake; returns the baker.</summary>
    public static ArtBaker Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var pictures = Shared.Value;
        foreach (var key in pictures.Keys)
        {
            catalog.RegisterGeneratedSpriteOnce(key, () => pictures.Get(key));
        }
        return pictures.Baker;
    }

    private sealed class Pictures
    {
        private readonly Dictionary<string, Func<Sprite>> _byKey = new(StringComparer.Ordinal);

        public Pictures()
        {
            foreach (var (key, draw) in ItemIcons.All().Concat(InterfaceIcons.All())) Add(key, () => Icon(key, draw()));
            foreach (var (key, draw) in BackgroundArt.All()) Add(key, draw);
            Add(Panel, () => Sliced(Panel, TextureFactory.RoundedBox(Panel, 64, 64, 20, Color.White)));
            Add(Frame, () => Sliced(Frame, TextureFactory.RoundedBox(Frame, 64, 64, 20, Color.Transparent, Color.White, 5f)));
            Baker.Start();
        }

        public ArtBaker Baker { get; } = new(new TextureAtlas("ZestrelSandbox"));

        public IReadOnlyCollection<string> Keys => _byKey.Keys;

        public Sprite Get(string key) => _byKey.TryGetValue(key, out var sprite)
            ? sprite()
            : throw new KeyNotFoundException($"The sandbox has no picture '{key}'.");

        private void Add(string key, Func<Sprite> draw)
        {
            if (!_byKey.TryAdd(key, Baker.Queue(draw))) throw new InvalidOperationException($"Two sandbox pictures are named '{key}'.");
        }

        private static Sprite Icon(string key, Canvas canvas) => new(key, canvas.ToTexture(key));

        private static Sprite Sliced(string key, Texture texture) => new(key, texture, border: new Vector4(22, 22, 22, 22));
    }
}
