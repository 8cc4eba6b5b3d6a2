/*
 * Mirrors eight remote switches into bool properties that can be read at any time. Initialize
 * hands the remote config one callback per key, and each callback writes only its own property.
 * Until that callback runs, the property holds its initial true, so an early reader may see a
 * value that changes later. The setters are public, and a value set by hand is overwritten if the
 * callback runs afterwards.
 */
using Engine.Injection;
using Integrations.Core.Configs;

namespace Panekit.Configs;

/// <summary>
/// Eight meta-game switches. Each starts true and takes the remote value of the key of its own name once, after the
/// first successful fetch; without one it stays true for the run.
/// </summary>
public sealed class PanekitFeatureConfig : IInitializable
{
    /// <summary>
    /// The key is a literal, not derived from the property, so renaming a property leaves the
    /// remote lookup unchanged.
    /// </summary>
    private const string IsDailyRewardEnableKey = "IsDailyRewardEnable";
    private const string IsLeaderboardEnableKey = "IsLeaderboardEnable";
    private const string IsLuckySpinEnableKey = "IsLuckySpinEnable";
    private const string IsChestRoomEnableKey = "IsChestRoomEnable";
    private const string IsSuggestionEnableKey = "IsSuggestionEnable";
    private const string IsBuildingEnableKey = "IsBuildingEnable";
    private const string IsVFXEnableKey = "IsVFXEnable";
    private const string IsSFXEnableKey = "IsSFXEnable";

    private readonly IRemoteConfig _remoteConfig;

    public PanekitFeatureConfig(IRemoteConfig remoteConfig) => _remoteConfig = remoteConfig ?? throw new ArgumentNullException(nameof(remoteConfig));

    public bool IsDailyRewardEnable { get; set; } = true;

    public bool IsLeaderboardEnable { get; set; } = true;

    public bool IsLuckySpinEnable { get; set; } = true;

    public bool IsChestRoomEnable { get; set; } = true;

    public bool IsSuggestionEnable { get; set; } = true;

    public bool IsBuildingEnable { get; set; } = true;

    public bool IsVFXEnable { get; set; } = true;

    public bool IsSFXEnable { get; set; } = true;

    public void Initialize()
    {
        // The result arrives through the callback and nothing here waits for it, so code running
        // right after Initialize may still read the initial values. The last argument repeats the
        // property's initial true; keep the two equal when changing either.
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsDailyRewardEnableKey, v => IsDailyRewardEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsLeaderboardEnableKey, v => IsLeaderboardEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsLuckySpinEnableKey, v => IsLuckySpinEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsChestRoomEnableKey, v => IsChestRoomEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsSuggestionEnableKey, v => IsSuggestionEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsBuildingEnableKey, v => IsBuildingEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsVFXEnableKey, v => IsVFXEnable = v, true);
        _remoteConfig.GetRemoteConfigBoolValueAsync(IsSFXEnableKey, v => IsSFXEnable = v, true);
    }
}
