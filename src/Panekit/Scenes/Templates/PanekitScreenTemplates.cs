using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Panekit.Scenes.Collection;
using Panekit.Scenes.EndGame;
using Panekit.Scenes.Home;
using Panekit.Scenes.LevelSelect;
using Panekit.Scenes.NewCollection;
using Panekit.Scenes.Setting;

namespace Panekit.Scenes.Templates;

/// <summary>
/// Registers the plain layouts of the shop, the older collection screen, the gameplay and end screens, the home
/// screens, level select and the settings popups under their view keys, with the pictures the packaged tables name
/// and the win and lose jingles. A key the catalogue already has (a game's own asset) is kept.
/// </summary>
public static class PanekitScreenTemplates
{
    public const string KeySoundWin = "victory";
    public const string KeySoundLose = "lose";

    public static IReadOnlyList<ObjectTemplate> All { get; } =
    [
        PanekitNewCollectionTemplates.ScreenTemplate, PanekitNewCollectionTemplates.TabTemplate, PanekitNewCollectionTemplates.CellTemplate,
        PanekitCollectionTemplates.ScreenTemplate, PanekitCollectionTemplates.CellTemplate,
        PanekitEndGameTemplates.GameplayTemplate, PanekitEndGameTemplates.WinTemplate, PanekitEndGameTemplates.LoseTemplate,
        PanekitEndGameTemplates.WinOp2Template, PanekitEndGameTemplates.LoseOp2Template,
        PanekitHomeTemplates.SimpleTemplate, PanekitHomeTemplates.TapToPlayTemplate,
        PanekitLevelSelectTemplates.ScreenTemplate, PanekitLevelSelectTemplates.CellTemplate,
        PanekitSettingTemplates.SettingTemplate, PanekitSettingTemplates.BlendTemplate,
    ];

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        foreach (var template in All)
        {
            catalog.RegisterTemplateOnce(template);
        }
        // The pictures of the packaged category and item rows, and the coin.
        Texture(catalog, "CoinIcon", () => TextureFactory.Disc("CoinIcon", 96, new Color(255, 204, 64), new Color(196, 132, 24), 7));
        Texture(catalog, "SkinTab", () => TextureFactory.RoundedBox("SkinTab", 96, 96, 28, new Color(236, 240, 255), new Color(60, 90, 170), 9));
        Texture(catalog, "SkinDefaultIcon", () => TextureFactory.Disc("SkinDefaultIcon", 160, new Color(200, 206, 222), new Color(110, 118, 140), 10));
        Texture(catalog, "SkinGoldIcon", () => TextureFactory.Disc("SkinGoldIcon", 160, new Color(255, 210, 80), new Color(190, 130, 20), 10));
        Sound(catalog, KeySoundWin, [523.25f, 659.25f, 783.99f, 1046.5f]);
        Sound(catalog, KeySoundLose, [392f, 349.23f, 311.13f, 261.63f]);
    }

    private static void Texture(AssetCatalog catalog, string key, Func<Texture> draw)
    {
        catalog.RegisterGeneratedTextureOnce(key, draw);
    }

    private static void Sound(AssetCatalog catalog, string key, float[] notes)
    {
        catalog.RegisterGeneratedSoundOnce(key, () => Jingle(key, notes));
    }

    // Four short notes, each with a soft attack and a decay.
    private static AudioClip Jingle(string key, float[] notes)
    {
        const int rate = 22050;
        var noteSamples = rate * 140 / 1000;
        var samples = new short[noteSamples * notes.Length + rate / 4];
        for (var n = 0; n < notes.Length; n++)
        {
            var length = n == notes.Length - 1 ? noteSamples + rate / 4 : noteSamples;
            for (var i = 0; i < length; i++)
            {
                var t = i / (float)rate;
                var envelope = MathF.Min(1f, t * 200) * MathF.Exp(-t * (n == notes.Length - 1 ? 5 : 12));
                var wave = MathF.Sin(t * 2 * MathF.PI * notes[n]) + 0.3f * MathF.Sin(t * 4 * MathF.PI * notes[n]);
                samples[n * noteSamples + i] += (short)(wave * envelope * 7000);
            }
        }
        return new AudioClip(key, samples, rate, 1);
    }
}
