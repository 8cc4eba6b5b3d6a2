namespace Panekit.ThirdPartyServices.Notification;

/// <summary>Reminders the device shows while the game is closed.</summary>
public interface INotificationService
{
    bool IsInitialized { get; }

    Task CheckPermission();

    /// <summary>Schedules the table's reminders afresh, replacing what was scheduled before.</summary>
    void SetUpNotification();

    void CancelNotification();

    void SendNotification(string title, string body, DateTime fireTime, TimeSpan delay);

    /// <summary>Schedules one reminder of the table by its id, after <paramref name="delay"/> or else the row's own time.</summary>
    void SetupCustomNotification(string notificationId, TimeSpan? delay = null);
}
