using Keelstone.UIModule.MVP;
using Keelstone.Utilities.Utils;
using Panekit.FTUE.Conditions;
using Panekit.Quests.Screens;

namespace Panekit.FTUE;

/// <summary>The tutorial classes the registry lists: its conditions, its trigger listeners, and the screens it may point into.</summary>
public static class PanekitFTUETypes
{
    public static void Contribute(DerivedTypeRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register<IFtueCondition>(typeof(FTUEEnoughCurrencyCondition), typeof(FTUELoseCountCondition), typeof(FTUEPassedLevelCondition));
        registry.Register<FTUEBaseListen>(typeof(FTUEListenScreenShow));
        registry.Register<IScreenPresenter>(typeof(PanekitQuestPopupPresenter));
    }
}
