using Engine.Injection;
using Engine.Signals;
using Keelstone.UIModule.ScreenFlow.Signals;

namespace Keelstone.UIModule.MVP;

// Screens whose views already stand in a scene.
public static partial class ExtensionMethod
{
    /// <summary>
    /// Binds <typeparamref name="T"/> as one instance made when the container starts; when it is made the screen
    /// manager adopts it with the view of its class that lies under the show root, without opening it, binding its
    /// data only with <paramref name="autoBindData"/>.
    /// </summary>
    public static void InitScreenManually<T>(this DiContainer container, bool autoBindData = false) where T : class, IScreenPresenter
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Bind<T>().AsSingle()
            .OnInstantiated<T>((ctx, presenter) => ctx.Container.Resolve<SignalBus>().Fire(new ManualInitScreenSignal
            {
                ScreenPresenter = presenter,
                IncludingBindData = autoBindData,
            }))
            .NonLazy();
    }
}
