namespace Panekit.Services.Feedback.Toast;

/// <summary>Where a toast starts.</summary>
public enum ToastPosition
{
    Bottom = 0,
    Top = 1,
    Center = 2,
}
