namespace Panekit.Scenes.Utils;

/// <summary>A hook run each time a screen of <see cref="ScreenPresenter"/>'s simple name is shown.</summary>
public interface IPanekitScreenShow
{
    Type ScreenPresenter { get; }

    void OnProcessScreenShow();
}
