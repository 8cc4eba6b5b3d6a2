/*
 * Accepts every notification call without keeping state: permission completes at once, and
 * scheduling and cancelling do nothing.
 */
using System.Globalization;
using Keelstone.Utilities.LogService;

namespace Panekit.ThirdPartyServices.Notification;

/// <summary>The bound notification service: the desktop shows no reminders, so a custom request is only logged.</summary>
public sealed class DummyNotificationService : INotificationService
{
    private readonly ILogService _logService;

    public DummyNotificationService(ILogService logService) => _logService = logService ?? throw new ArgumentNullException(nameof(logService));

    /// <summary>
    /// Stays false even after CheckPermission completes, so code that waits for true would wait
    /// forever.
    /// </summary>
    public bool IsInitialized => false;

    public Task CheckPermission() => Task.CompletedTask;

    public void SetUpNotification()
    {
    }

    public void CancelNotification()
    {
    }

    public void SendNotification(string title, string body, DateTime fireTime, TimeSpan delay)
    {
    }

    /// <summary>
    /// A null delay formats as empty text, leaving nothing after "delay - "; the id is not looked
    /// up anywhere.
    /// </summary>
    public void SetupCustomNotification(string notificationId, TimeSpan? delay = null) =>
        _logService.Log(string.Format(CultureInfo.InvariantCulture, "Notify: Id - {0}, delay - {1}", notificationId, delay));
}
