namespace Keelstone.Utilities.ApplicationServices;

/// <summary>The application is quitting; fired before the records are saved.</summary>
public sealed class ApplicationQuitSignal
{
}
