using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>A placeholder for a second game mode; nothing opens it, and opening it fails.</summary>
[ScreenInfo(AssetKey)]
public sealed class PKModeGameplayScreenPresenter : BaseScreenPresenter<PKModeGameplayScreenView>
{
    public const string AssetKey = "PKModeGameplayScreenView";

    public PKModeGameplayScreenPresenter(SignalBus signalBus) : base(signalBus)
    {
    }

    public override Task BindData() => throw new NotImplementedException("The second game mode is not built.");
}
