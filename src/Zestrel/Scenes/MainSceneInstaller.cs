using Engine.Signals;
using Keelstone.UIModule.SceneFlow;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox scene's bindings, rebuilt each time "2.MainScene" is entered: after the base step, every element
/// manager listed in the derived-type registry, then the sandbox signals and the death analytics. The state machine, the editor's command
/// executors, the touch input and the element factories take their places between these steps as they are built.
/// </summary>
public class MainSceneInstaller : BaseSceneInstaller
{
    /// <summary>The scene's damage service; the scene builder sets it.</summary>
    public HealthSystem? healthSystem;

    public override void InstallBindings()
    {
        base.InstallBindings();
        BindAllManager();
        DeclareSignals();
        BindDeathAnalytics();
    }

    private void BindAllManager() => ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IElementManager>(Container);

    private void DeclareSignals()
    {
        Container.DeclareSignal<SelectElementSignal>();
        Container.DeclareSignal<SelectedElementDestroyedSignal>();
        Container.DeclareSignal<ResizeEventSignal>();
        Container.DeclareSignal<PleaseClickHelpSignal>();
    }

    private void BindDeathAnalytics()
    {
        if (healthSystem is null) return;
        Container.BindInstance(healthSystem);
        Container.BindInterfacesTo<DeathAnalyticsHook>().AsSingle().NonLazy();
    }
}
