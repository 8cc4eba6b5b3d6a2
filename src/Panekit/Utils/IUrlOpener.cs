namespace Panekit.Utils;

/// <summary>Asks the platform to show a web page.</summary>
public interface IUrlOpener
{
    void OpenUrl(string url);
}
