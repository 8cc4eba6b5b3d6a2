using Engine.Diagnostics;
using Engine.Rendering;
using Keelstone.AssetLibrary;

namespace Vornic.Zestrel.Scenes;

/// <summary>Sprites of the sandbox's interface, loaded by key at once (released with the scene).</summary>
public static class SandboxSprites
{
    /// <summary>The sprite of <paramref name="key"/>; a key the catalogue cannot give shows the default icon instead, so a
    /// table row naming a missing picture still gets its cell.</summary>
    public static Sprite? Load(IGameAssets assets, string key)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (TryLoad(assets, key) is { } sprite) return sprite;
        EngineLog.Warning("No sprite '" + key + "': the default icon is shown");
        return key == StaticVariable.Addressable.DefaultIconAddress ? null : TryLoad(assets, StaticVariable.Addressable.DefaultIconAddress);
    }

    private static Sprite? TryLoad(IGameAssets assets, string key)
    {
        if (string.IsNullOrEmpty(key)) return null;
        try
        {
            return assets.ForceLoadAsset<Sprite>(key);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }
}
