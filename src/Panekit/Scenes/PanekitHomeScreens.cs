using System.Reflection;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Panekit.Scenes;

/// <summary>
/// The meta-game's two home screens as the popups and their services see them, found by class name in this assembly:
/// a showing of either (or of a subclass) triggers the daily reward and the rate popup, and the item-unlock popup's
/// home button opens the simple one.
/// </summary>
public static class PanekitHomeScreens
{
    public const string SimpleScreenName = "PanekitHomeSimpleScreenPresenter";
    public const string TapToPlayScreenName = "PanekitHomeTapToPlayScreenPresenter";

    private static readonly Lazy<Type?> SimpleType = new(() => Find(SimpleScreenName));
    private static readonly Lazy<Type?> TapToPlayType = new(() => Find(TapToPlayScreenName));

    private static readonly MethodInfo OpenScreenMethod = typeof(IScreenManager).GetMethods()
        .Single(m => m.Name == nameof(IScreenManager.OpenScreen) && m.GetGenericArguments().Length == 1);

    /// <summary>Whether <paramref name="presenter"/> is a home screen, subclasses included.</summary>
    public static bool IsHomeScreen(IScreenPresenter? presenter)
    {
        if (presenter is null) return false;
        var type = presenter.GetType();
        return SimpleType.Value?.IsAssignableFrom(type) == true || TapToPlayType.Value?.IsAssignableFrom(type) == true;
    }

    /// <summary>Opens the simple home screen.</summary>
    /// <exception cref="InvalidOperationException">This build has no simple home screen.</exception>
    public static Task OpenSimpleHome(IScreenManager screenManager)
    {
        ArgumentNullException.ThrowIfNull(screenManager);
        var type = SimpleType.Value ?? throw new InvalidOperationException($"There is no {SimpleScreenName} in this build.");
        return (Task)OpenScreenMethod.MakeGenericMethod(type).Invoke(screenManager, null)!;
    }

    private static Type? Find(string name) =>
        typeof(PanekitHomeScreens).Assembly.GetTypes().FirstOrDefault(t => t.Name == name && typeof(IScreenPresenter).IsAssignableFrom(t));
}
