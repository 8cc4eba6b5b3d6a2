namespace Keelstone.UIModule.ScreenFlow;

/// <summary>
/// The view asset and display flags of a concrete popup presenter class. Only <see cref="IsOverlay"/> is acted on:
/// an overlay popup's view goes under the overlay root. The blur and tap-outside flags are carried for the views.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public class PopupInfoAttribute : ScreenInfoAttribute
{
    public PopupInfoAttribute(string screenAssetPath, bool isEnableBlur = true, bool isCloseWhenTapOutside = true, bool isOverlay = false)
        : base(screenAssetPath)
    {
        IsEnableBlur = isEnableBlur;
        IsCloseWhenTapOutside = isCloseWhenTapOutside;
        IsOverlay = isOverlay;
    }

    public bool IsEnableBlur { get; }

    public bool IsCloseWhenTapOutside { get; }

    /// <summary>Whether the popup is shown under the overlay root, above every other screen.</summary>
    public bool IsOverlay { get; }
}
