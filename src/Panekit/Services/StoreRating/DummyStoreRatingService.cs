using Keelstone.Utilities.LogService;

namespace Panekit.Services.StoreRating;

/// <summary>The store rating of a build without a store: it only says it was asked.</summary>
public sealed class DummyStoreRatingService(ILogService logService) : IStoreRatingService
{
    private static readonly LogColor Cyan = new(0f, 1f, 1f, 1f);

    private readonly ILogService _logService = logService ?? throw new ArgumentNullException(nameof(logService));

    public Task LaunchStoreRating()
    {
        _logService.LogWithColor("Launch Rating", Cyan);
        return Task.CompletedTask;
    }
}
