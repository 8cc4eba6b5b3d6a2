namespace Keelstone.UIModule.CommonScreen;

/// <summary>What the notice popup shows and what its buttons run; created by whoever opens it.</summary>
public sealed class NotificationPopupModel
{
    public string? Title { get; set; }

    public string? Content { get; set; }

    public NotificationType Type { get; set; } = NotificationType.Close;

    /// <summary>Runs after the OK button has closed the popup.</summary>
    public Action? OkAction { get; set; }

    /// <summary>Runs after the OK-notice button has closed the popup.</summary>
    public Action? OkNoticeAction { get; set; }

    /// <summary>Runs when the popup closes itself (cancel or either OK button), after <see cref="CloseAction"/>;
    /// not when something else closes it.</summary>
    public Action? CancelAction { get; set; }

    /// <summary>Runs when the popup closes itself, before <see cref="CancelAction"/>.</summary>
    public Action? CloseAction { get; set; }
}
