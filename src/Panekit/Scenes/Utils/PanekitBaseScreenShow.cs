using Keelstone.Utilities.LogService;

namespace Panekit.Scenes.Utils;

/// <summary>The base of screen-show hooks; the bindings bind every registered subclass.</summary>
public abstract class PanekitBaseScreenShow : IPanekitScreenShow
{
    protected readonly ILogService logger;

    protected PanekitBaseScreenShow(ILogService logger) => this.logger = logger ?? throw new ArgumentNullException(nameof(logger));

    public abstract Type ScreenPresenter { get; }

    public abstract void OnProcessScreenShow();
}
