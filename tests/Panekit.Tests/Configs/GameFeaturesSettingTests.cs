/*
 * Loads the packaged GameFeaturesSetting asset through a ContentStore and checks it against a
 * newly constructed one, then pins selected values. A default changed in the class must be changed
 * in the asset as well, and the reverse.
 */
using Engine.Injection;
using Engine.Runtime;
using Newtonsoft.Json;
using Panekit.Configs;
using Panekit.Services;

namespace Panekit.Tests.Configs;

public sealed class GameFeaturesSettingTests
{
    [Fact]
    public void The_packaged_asset_holds_the_values_of_a_new_asset()
    {
        using var folder = new TempFolder();
        // The packaged Content folder is paired with a temporary data folder, which keeps the test
        // off the user's real data.
        var content = new ContentStore(Path.Combine(AppContext.BaseDirectory, "Content"), folder.Data);

        var asset = SettingsAssetLoader.Load<GameFeaturesSetting>(content, GameFeaturesSetting.ResourcePath)!;

        // Comparing the JSON covers nested configs too, without needing an Equals on the class.
        // The literal values below catch a change made to class and asset alike.
        Assert.Equal(JsonConvert.SerializeObject(new GameFeaturesSetting()), JsonConvert.SerializeObject(asset));
        Assert.Equal((VibrationPresetType.Selection, "click_button", true, true), (asset.vibrationPresetType, asset.clickButtonSound, asset.autoRequestATT, asset.enableInitHomeScreenManually));
        Assert.Equal(("DailyReward", "daily_reward", false), (asset.DailyRewardConfig.dailyRewardAdPlacementId, asset.DailyRewardConfig.notificationId, asset.DailyRewardConfig.isCustomPreReceive));
        Assert.Equal((1000, 0.8f, 7), (asset.RacingConfig.RacingScoreMax, asset.RacingConfig.RacingMaxProgressionPercent, asset.RacingConfig.RacingDay));
        Assert.Equal((2, 3, 30f, 1f), (asset.NoInternetConfig.SessionToShow, asset.NoInternetConfig.ContinuesFailToShow, asset.NoInternetConfig.DelayToCheck, asset.NoInternetConfig.CheckInterval));
    }
}
