using Engine.Signals;
using Keelstone.UIModule.MVP;

namespace Panekit.Scenes.Utils;

/// <summary>A meta-game popup; its buttons get the click sound and event as on <see cref="PanekitBaseScreenPresenter{TView}"/>.</summary>
public abstract class PanekitBasePopupPresenter<TView> : BasePopupPresenter<TView> where TView : class, IScreenView
{
    protected PanekitBasePopupPresenter(SignalBus signalBus) : base(signalBus) => PanekitBaseScreenUtils.Init();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        PanekitBaseScreenUtils.BindView(View);
    }
}
