using System.Runtime.InteropServices;

namespace Integrations.Core.AnalyticServices;

/// <summary>What the analytics service reports about the machine it runs on.</summary>
public static class AnalyticPlatform
{
    /// <summary>The platform name the analytics back ends group this build under.</summary>
    public const string PlatformName = "Android";

    /// <summary>A desktop has no model name; its operating system and architecture stand in for it.</summary>
    public static string DeviceModel => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}";

    /// <summary>How the build was installed: a developer build when compiled for debugging.</summary>
    public static InstallMode InstallMode =>
#if DEBUG
        InstallMode.DeveloperBuild;
#else
        InstallMode.Unknown;
#endif
}
