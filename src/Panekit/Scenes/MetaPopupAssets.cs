using Engine.Assets;
using Engine.Audio;
using Panekit.Events;
using Panekit.Scenes.ConnectError;
using Panekit.Scenes.DailyReward;
using Panekit.Scenes.ItemUnlock;
using Panekit.Scenes.Leaderboard;
using Panekit.Scenes.RateGame;
using Panekit.Scenes.Suggest;

namespace Panekit.Scenes;

/// <summary>
/// The plain layouts of the meta-game popups (daily reward, leaderboard, race, connection error, item unlock, rate,
/// suggestion), the "CountryFlags" object and the pictures and sounds they name, each registered when the catalogue
/// lacks its key.
/// </summary>
public static class MetaPopupAssets
{
    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        PanekitDailyRewardTemplates.Register(catalog);
        PanekitLeaderboardTemplates.Register(catalog);
        PanekitRacingTemplates.Register(catalog);
        PanekitConnectErrorTemplates.Register(catalog);
        PanekitItemUnlockTemplates.Register(catalog);
        PanekitRateGameTemplates.Register(catalog);
        PanekitSuggestTemplates.Register(catalog);
        catalog.RegisterGeneratedSoundOnce(PanekitDailyRewardTemplates.ClaimSound, ClaimChime);
    }

    // Two bright notes.
    private static AudioClip ClaimChime()
    {
        const int rate = 22050;
        var samples = new short[rate * 3 / 10];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var pitch = t < 0.12f ? 880f : 1320f;
            samples[i] = (short)(MathF.Sin(t * 2 * MathF.PI * pitch) * MathF.Exp(-(t % 0.12f) * 18) * 8000);
        }
        return new AudioClip(PanekitDailyRewardTemplates.ClaimSound, samples, rate, 1);
    }
}
