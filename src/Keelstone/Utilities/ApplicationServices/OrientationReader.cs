using Engine.Runtime;

namespace Keelstone.Utilities.ApplicationServices;

/// <summary>
/// Device and screen orientation on the desktop: a window has no sensor, so both follow its aspect (landscape when
/// it is at least as wide as high).
/// </summary>
public static class OrientationReader
{
    public static DeviceOrientation DeviceOrientation(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return IsLandscape(runtime) ? ApplicationServices.DeviceOrientation.LandscapeLeft : ApplicationServices.DeviceOrientation.Portrait;
    }

    public static ScreenOrientation ScreenOrientation(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return IsLandscape(runtime) ? ApplicationServices.ScreenOrientation.LandscapeLeft : ApplicationServices.ScreenOrientation.Portrait;
    }

    private static bool IsLandscape(EngineRuntime runtime) => runtime.ScreenWidth >= runtime.ScreenHeight;
}
