/*
 * Holds what the second-style end screens share: the ad and sound services and the wiring of the
 * next button. OnViewReady routes the click to the virtual OnClickNext, so a derived presenter
 * changes the reaction by overriding that method alone.
 */
using Engine.Signals;
using Panekit.Scenes.Utils;
using Panekit.ThirdPartyServices.Ads;

using Keelstone.Utilities.AudioService;

namespace Panekit.Scenes.EndGame;

/// <summary>The base of the second-style end screens: a next button whose hook is empty.</summary>
public abstract class BaseEndGameScreenPresenter<TView> : PanekitBaseScreenPresenter<TView> where TView : BaseEndGameScreenView
{
    protected BaseEndGameScreenPresenter(SignalBus signalBus, PanekitAdServiceWrapper adService, PanekitSoundServices soundServices) : base(signalBus)
    {
        PanekitAdService = adService ?? throw new ArgumentNullException(nameof(adService));
        SoundServices = soundServices ?? throw new ArgumentNullException(nameof(soundServices));
    }

    protected PanekitAdServiceWrapper PanekitAdService { get; }

    protected PanekitSoundServices SoundServices { get; }

    public override Task BindData() => Task.CompletedTask;

    protected override void OnViewReady()
    {
        base.OnViewReady();
        // An override of OnViewReady must call the base one, or Next gets no listener. btnNext is
        // used unchecked, so the layout has to assign it.
        View.btnNext.OnClick.AddListener(OnClickNext);
    }

    protected virtual void OnClickNext()
    {
    }
}
