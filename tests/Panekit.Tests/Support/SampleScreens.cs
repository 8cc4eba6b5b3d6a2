/*
 * Supplies two minimal screens for tests that need something to open. Register adds one object
 * template per view to the runtime's asset catalog, so call it before opening a screen. The
 * template is named after the view class, and the presenter's ScreenInfo carries that same name.
 * Both presenters finish BindData at once, so opening waits on no data.
 */
using Engine.Signals;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Keelstone.UIModule.ScreenFlow;
using Panekit.Scenes.Utils;

namespace Panekit.Tests.Support;

/// <summary>Plain screens a test opens to stand for a game's own (a home screen, a shop ...), with full-screen views.</summary>
public static class SampleScreens
{
    public static void Register(Engine.Runtime.EngineRuntime runtime)
    {
        Register<SampleHomeView>(runtime);
        Register<SampleShopView>(runtime);
    }

    private static void Register<TView>(Engine.Runtime.EngineRuntime runtime) where TView : BaseView, new()
    {
        var catalog = runtime.Services.Assets;
        catalog.RegisterTemplateOnce(new Engine.Scene.ObjectTemplate(typeof(TView).Name, root =>
        {
            // Stretch makes the view fill its parent; the fade gets 0.1 for each of its two
            // durations.
            RectTransform.Of(root).Stretch();
            root.AddComponent<Image>();
            root.AddComponent<TView>();
            ViewTransitions.AddFade(root, 0.1, 0.1);
        }));
    }

    public sealed class SampleHomeView : BaseView;

    public sealed class SampleShopView : BaseView;

    [ScreenInfo(nameof(SampleHomeView))]
    public sealed class SampleHomeScreen(SignalBus signalBus) : PanekitBaseScreenPresenter<SampleHomeView>(signalBus)
    {
        public override Task BindData() => Task.CompletedTask;
    }

    [ScreenInfo(nameof(SampleShopView))]
    public sealed class SampleShopScreen(SignalBus signalBus) : PanekitBaseScreenPresenter<SampleShopView>(signalBus)
    {
        public override Task BindData() => Task.CompletedTask;
    }
}
