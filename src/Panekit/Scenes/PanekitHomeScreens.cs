using Keelstone.UIModule.MVP;
using Panekit.Scenes.Home;

namespace Panekit.Scenes;

/// <summary>The meta-game's two home screens as the daily reward and rate-us services see them: a showing of either, or of a subclass, triggers them.</summary>
public static class PanekitHomeScreens
{
    public static bool IsHomeScreen(IScreenPresenter? presenter) =>
        presenter is PanekitHomeSimpleScreenPresenter or PanekitHomeTapToPlayScreenPresenter;
}
