using Engine.Preferences;
using Engine.Runtime;
using Engine.Tasks;

namespace Panekit.Services.StoreRating;

/// <summary>
/// Launches the store rating and remembers, in a plain preference entry outside the records, that the player rated:
/// only the entry's presence counts.
/// </summary>
public sealed class PanekitStoreRatingHandler
{
    public const string StoreRatingLocalDataKey = "LD_StoreRating";

    private readonly IStoreRatingService _storeRatingService;
    private readonly PreferenceStore _preferences;

    /// <param name="preferences">The preference store; the running engine's when none is given.</param>
    public PanekitStoreRatingHandler(IStoreRatingService storeRatingService, PreferenceStore? preferences = null)
    {
        _storeRatingService = storeRatingService ?? throw new ArgumentNullException(nameof(storeRatingService));
        _preferences = preferences ?? EngineRuntime.Current.Services.Preferences;
    }

    public bool IsRating => _preferences.HasKey(StoreRatingLocalDataKey);

    public void LaunchStoreRating() => _storeRatingService.LaunchStoreRating().Forget();

    /// <summary>Remembers a rating; false leaves an earlier one in place.</summary>
    public void SetRating(bool isRating)
    {
        if (isRating) _preferences.SetString(StoreRatingLocalDataKey, "TRUE");
    }
}
