using Newtonsoft.Json;
using Panekit.Services;

namespace Panekit.Configs;

/// <summary>
/// The meta-game's settings asset: one settings record per feature and the click feedback of buttons. Loaded once
/// at start-up from packaged content; the values here are those of a new asset.
/// </summary>
public sealed class GameFeaturesSetting
{
    public const string ResourcePath = "GameConfigs/GameFeaturesSetting";

    public bool enableRacingEvent;
    public GameEventRacingConfig racingConfig = new();
    public bool enableDailyReward;
    public DailyRewardConfig dailyRewardConfig = new();
    public bool enableNoInternet;
    public NoInternetConfig noInternetConfig = new();
    public bool enableRateUs;
    public RateUsConfig rateUsConfig = new();
    public bool enableNotification;
    public bool enableBadgeNotify;
    public bool enableQuestSystem;
    public QuestSystemConfig questSystemConfig = new();
    public bool enableInitHomeScreenManually = true;
    public bool showBottomBarWithBanner;
    public bool autoRequestATT = true;

    /// <summary>None turns the click vibration off.</summary>
    public VibrationPresetType vibrationPresetType = VibrationPresetType.Selection;

    /// <summary>Empty turns the click sound off.</summary>
    public string clickButtonSound = "click_button";

    public bool enableScaleAnimationOnCLicked = true;
    public bool enableFirebaseAuth;
    public bool enableDailyQueueReward;

    [JsonIgnore] public GameEventRacingConfig RacingConfig => racingConfig;

    [JsonIgnore] public DailyRewardConfig DailyRewardConfig => dailyRewardConfig;

    [JsonIgnore] public NoInternetConfig NoInternetConfig => noInternetConfig;

    [JsonIgnore] public RateUsConfig RateUsConfig => rateUsConfig;

    [JsonIgnore] public QuestSystemConfig QuestSystemConfig => questSystemConfig;
}
