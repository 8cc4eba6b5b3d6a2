using Engine.Signals;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Utils;

/// <summary>A meta-game screen: every button active when its view becomes ready plays the click sound and reports a button click.</summary>
public abstract class PanekitBaseScreenPresenter<TView> : BaseScreenPresenter<TView> where TView : class, IScreenView
{
    protected PanekitBaseScreenPresenter(SignalBus signalBus) : base(signalBus) => PanekitBaseScreenUtils.Init();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        PanekitBaseScreenUtils.BindView(View);
    }
}
