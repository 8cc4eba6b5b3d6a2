using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Integrations.Core.Configs;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.Utils;
using Panekit.Configs;
using Panekit.Models;
using Panekit.Services;
using Panekit.Utils;

namespace Panekit.Events;

/// <summary>
/// The race of the player against four simulated opponents towards <see cref="RacingScoreMax"/>. The player's score is
/// the balance of the racing currency; the opponents advance each time the race popup shows, by a share of their gap
/// to <see cref="RacingMaxProgression"/> of the target scaled by the time since the last showing over the time left.
/// </summary>
public sealed class PanekitEventRacingDataController : IPanekitControllerData, IInitializable, IDisposable
{
    public const string RacingEventMaxScoreKey = "racing_event_max_score";
    public const int TotalRacingPlayer = 5;
    public const string CountryFlagsTemplateKey = "CountryFlags";

    private readonly PanekitEventRacingData _panekitEventRacingData;
    private readonly IGameAssets _gameAssets;
    private readonly PanekitInventoryDataController _inventory;
    private readonly SignalBus _signalBus;
    private readonly IRemoteConfig _remoteConfig;
    private readonly GameFeaturesSetting _gameFeaturesSetting;
    private readonly IDeviceClock _clock;
    private CountryFlags? _countryFlags;

    public PanekitEventRacingDataController(PanekitEventRacingData panekitEventRacingData, IGameAssets gameAssets, PanekitInventoryDataController inventory,
        SignalBus signalBus, IRemoteConfig remoteConfig, GameFeaturesSetting gameFeaturesSetting, IDeviceClock clock)
    {
        _panekitEventRacingData = panekitEventRacingData ?? throw new ArgumentNullException(nameof(panekitEventRacingData));
        _gameAssets = gameAssets ?? throw new ArgumentNullException(nameof(gameAssets));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));
        _gameFeaturesSetting = gameFeaturesSetting ?? throw new ArgumentNullException(nameof(gameFeaturesSetting));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>The target score; 0 until this run's first successful remote fetch.</summary>
    public int RacingScoreMax { get; set; }

    /// <summary>The flag pictures, spawned from their template at the first read.</summary>
    public CountryFlags CountryFlags
    {
        get
        {
            if (_countryFlags is null || _countryFlags.IsDestroyed)
            {
                var template = _gameAssets.LoadAssetAsync<ObjectTemplate>(CountryFlagsTemplateKey, true, "").WaitForCompletion();
                _countryFlags = template.Spawn()?.GetComponent<CountryFlags>()
                    ?? throw new InvalidOperationException($"The template '{CountryFlagsTemplateKey}' has no {nameof(Events.CountryFlags)} component.");
            }
            return _countryFlags;
        }
        set => _countryFlags = value;
    }

    public int YourOldShowScore => _panekitEventRacingData.YourOldShowScore;

    /// <summary>The racing currency's balance; 0 while the settings name no racing currency.</summary>
    public int YourNewScore => string.IsNullOrEmpty(Config.RacingCurrency) ? 0 : _inventory.GetCurrencyValue(Config.RacingCurrency);

    public int YourIndex => _panekitEventRacingData.yourIndex;

    public DateTime StartDate => _panekitEventRacingData.startDate;

    /// <summary>The end, fixed at the first read to the start plus <c>RacingDay</c> less up to a day and a half.</summary>
    public DateTime EndDate
    {
        get
        {
            if (_panekitEventRacingData.endDate == DateTime.MinValue)
            {
                _panekitEventRacingData.endDate = _panekitEventRacingData.startDate.AddDays(Config.RacingDay - EngineRandom.Range(0f, 1.5f));
            }
            return _panekitEventRacingData.endDate;
        }
    }

    /// <summary>Whole seconds to the stored end (negative once it has passed); this read does not fix the end.</summary>
    public long RemainSecond => (long)(_panekitEventRacingData.endDate - _clock.Now).TotalSeconds;

    public float RacingMaxProgression => Config.RacingMaxProgressionPercent;

    private GameEventRacingConfig Config => _gameFeaturesSetting.RacingConfig;

    public void Initialize() => _signalBus.Subscribe<RemoteConfigFetchedSucceededSignal>(OnRemoteConfigFetched);

    public void Dispose() => _signalBus.TryUnsubscribe<RemoteConfigFetchedSucceededSignal>(OnRemoteConfigFetched);

    /// <summary>A score shown as a share of the target; a target of 0 or less (nothing fetched yet) reads as full.</summary>
    public float ScoreRatio(int score) => RacingScoreMax <= 0 ? 1f : score / (float)RacingScoreMax;

    public void UpdateUserOldShowScore() => _panekitEventRacingData.YourOldShowScore = YourNewScore;

    /// <exception cref="KeyNotFoundException">The player has no entry yet.</exception>
    public void AddPlayScore(int addedScore) => AddScore(YourIndex, addedScore);

    /// <exception cref="KeyNotFoundException">The racer has no entry yet.</exception>
    public void AddScore(int playIndex, int addedScore) => _panekitEventRacingData.playerIndexToData[playIndex].Score += addedScore;

    public Sprite? GetCountryFlagSprite(string countryCode) => CountryFlags.GetFlag(countryCode);

    /// <summary>The racer of <paramref name="playIndex"/>, made on first use; the player's score is the currency's balance.</summary>
    public PanekitRacingPlayerData GetPlayerData(int playIndex)
    {
        var isYou = playIndex == YourIndex;
        var players = _panekitEventRacingData.playerIndexToData;
        if (!players.TryGetValue(playIndex, out var data))
        {
            data = new PanekitRacingPlayerData
            {
                Name = isYou ? "You" : PanekitRandomName.Generate(),
                Score = 0,
                CountryCode = isYou ? RegionHelper.GetCountryCodeByDeviceLang() : CountryFlags.RandomCountryCode(),
                IconAddressable = RandomIcon(),
            };
            players.Add(playIndex, data);
        }
        if (string.IsNullOrEmpty(data.IconAddressable)) data.IconAddressable = RandomIcon();
        if (isYou) data.Score = YourNewScore;
        return data;
    }

    /// <summary>Advances every opponent and returns each one's (old, new) score by racer index.</summary>
    public Dictionary<int, (int OldScore, int NewScore)> SimulatePlayerScore()
    {
        var now = _clock.Now;
        var max = RacingScoreMax;
        var share = Config.RacingMaxProgressionPercent;
        var result = new Dictionary<int, (int, int)>();
        foreach (var (index, player) in _panekitEventRacingData.playerIndexToData)
        {
            if (index == YourIndex) continue;
            var elapsed = (now - _panekitEventRacingData.lastRandomTime).TotalSeconds;
            var left = (EndDate - now).TotalSeconds;
            var gap = share * max - player.Score;
            // At the very end instant the ratio has no value; nobody moves then.
            var step = left == 0 ? 0 : (int)(elapsed / left * gap);
            var added = (int)(EngineRandom.Range(0.3f, 1.1f) * step);
            result[index] = (player.Score, player.Score + added);
            player.Score += added;
        }
        _panekitEventRacingData.lastRandomTime = now;
        return result;
    }

    public bool RacingEventComplete() => YourNewScore >= RacingScoreMax;

    public bool IsPlayer(int playerIndex) => playerIndex == YourIndex;

    /// <exception cref="KeyNotFoundException">The racer has no entry yet.</exception>
    public bool ChangeStatusClaimItem(int idPlayer, bool status)
    {
        _panekitEventRacingData.playerIndexToData[idPlayer].IsClaimItem = status;
        return status;
    }

    /// <summary>-1 is the player; false while no racer exists.</summary>
    public bool GetStatusClaimItem(int idPlayer)
    {
        var players = _panekitEventRacingData.playerIndexToData;
        if (players.Count == 0) return false;
        return players[idPlayer == -1 ? YourIndex : idPlayer].IsClaimItem;
    }

    private void OnRemoteConfigFetched() =>
        RacingScoreMax = _remoteConfig.GetRemoteConfigIntValue(RacingEventMaxScoreKey, Config.RacingScoreMax);

    // Settings without icons leave the racer without one rather than failing the popup.
    private string RandomIcon()
    {
        var icons = Config.IconAddressableSet;
        return icons.Count == 0 ? string.Empty : icons[EngineRandom.Range(0, icons.Count)];
    }
}
