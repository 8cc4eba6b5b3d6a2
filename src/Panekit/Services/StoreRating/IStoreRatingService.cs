namespace Panekit.Services.StoreRating;

/// <summary>Asks the platform's store for a rating of the app.</summary>
public interface IStoreRatingService
{
    Task LaunchStoreRating();
}
