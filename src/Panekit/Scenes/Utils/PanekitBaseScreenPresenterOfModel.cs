using Engine.Signals;
using Keelstone.UIModule.MVP;
using Keelstone.Utilities.LogService;

namespace Panekit.Scenes.Utils;

/// <summary>A meta-game screen with a model; its buttons get the click sound and event as on <see cref="PanekitBaseScreenPresenter{TView}"/>.</summary>
public abstract class PanekitBaseScreenPresenter<TView, TModel> : BaseScreenPresenter<TView, TModel> where TView : class, IScreenView
{
    protected PanekitBaseScreenPresenter(SignalBus signalBus, ILogService logService) : base(signalBus, logService) => PanekitBaseScreenUtils.Init();

    protected override void OnViewReady()
    {
        base.OnViewReady();
        PanekitBaseScreenUtils.BindView(View);
    }
}
