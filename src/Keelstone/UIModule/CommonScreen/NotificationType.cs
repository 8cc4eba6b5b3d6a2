namespace Keelstone.UIModule.CommonScreen;

/// <summary>Which group of buttons the notice popup shows.</summary>
public enum NotificationType
{
    /// <summary>The close group: one button that closes.</summary>
    Close = 0,

    /// <summary>The notice group: OK-notice and cancel.</summary>
    Option = 1,
}
