using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.Utilities.LogService;

namespace Panekit.Scenes.Utils;

/// <summary>A meta-game popup with a model; its buttons get the click sound and event as on <see cref="PanekitBaseScreenPresenter{TView}"/>.</summary>
public abstract class PanekitBasePopupPresenter<TView, TModel> : BasePopupPresenter<TView, TModel> where TView : class, IScreenView
{
    protected PanekitBasePopupPresenter(SignalBus signalBus, ILogService logService) : base(signalBus, logService) => PanekitBaseScreenUtils.Init();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        PanekitBaseScreenUtils.BindView(View);
    }
}
