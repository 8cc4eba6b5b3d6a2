namespace Integrations.Core.AnalyticServices;

/// <summary>How the running build was installed.</summary>
public enum InstallMode
{
    Unknown = 0,
    Store = 1,
    DeveloperBuild = 2,
    Adhoc = 3,
    Enterprise = 4,
    Editor = 5,
}
