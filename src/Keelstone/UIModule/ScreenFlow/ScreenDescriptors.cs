using System.Reflection;
using Keelstone.UIModule.MVP;
using Keelstone.Utilities.Utils;

namespace Keelstone.UIModule.ScreenFlow;

/// <summary>Reads the descriptors of presenter classes: view asset keys and the popup and overlay tests.</summary>
public static class ScreenDescriptors
{
    /// <summary>
    /// The descriptor of <paramref name="presenterType"/>: the one its class declares, else the nearest base class's.
    /// A popup's descriptor is its <see cref="PopupInfoAttribute"/>.
    /// </summary>
    public static ScreenInfoAttribute? GetScreenInfo(Type presenterType)
    {
        ArgumentNullException.ThrowIfNull(presenterType);
        // By hand: a derived class with a screen descriptor over a base with a popup one must not be ambiguous.
        for (var t = presenterType; t != null && t != typeof(object); t = t.BaseType)
        {
            var info = t.GetCustomAttribute<ScreenInfoAttribute>(inherit: false);
            if (info != null) return info;
        }
        return null;
    }

    /// <summary>The popup descriptor of <paramref name="presenterType"/>, or none.</summary>
    public static PopupInfoAttribute? GetPopupInfo(Type presenterType) => GetScreenInfo(presenterType) as PopupInfoAttribute;

    /// <summary>Whether the class derives, at any depth, from the popup presenter base (with or without a model).</summary>
    public static bool IsPopup(Type presenterType) => presenterType.IsSubclassOfRawGeneric(typeof(BasePopupPresenter<>));

    /// <summary>A popup whose descriptor asks for the overlay root; a screen is never an overlay.</summary>
    public static bool IsOverlayPopup(Type presenterType) => IsPopup(presenterType) && GetPopupInfo(presenterType) is { IsOverlay: true };

    /// <summary>The view asset key of <paramref name="presenterType"/>.</summary>
    /// <exception cref="InvalidOperationException">The class has no descriptor, or is a popup without a popup descriptor.</exception>
    public static string GetAssetKey(Type presenterType)
    {
        var info = GetScreenInfo(presenterType)
            ?? throw new InvalidOperationException($"{presenterType.Name} carries no ScreenInfoAttribute naming its view asset.");
        if (IsPopup(presenterType) && info is not PopupInfoAttribute)
            throw new InvalidOperationException($"{presenterType.Name} is a popup but carries no PopupInfoAttribute.");
        return info.ScreenAssetPath;
    }
}
