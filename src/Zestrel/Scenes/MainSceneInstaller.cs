using Engine.Signals;
using Keelstone.UIModule.SceneFlow;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Installers;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox scene's bindings, rebuilt each time "2.MainScene" is entered: after the base step, every element
/// manager listed in the derived-type registry, the ability manager, the editor state, the sandbox signals, the death
/// analytics, and the element factories with the pool warm-up. The state machine, the editor's command executors and
/// the touch input take their places between these steps as they are built.
/// </summary>
public class MainSceneInstaller : BaseSceneInstaller
{
    /// <summary>The scene's damage service; the scene builder sets it.</summary>
    public HealthSystem? healthSystem;

    public override void InstallBindings()
    {
        base.InstallBindings();
        BindAllManager();
        Container.BindInterfacesAndSelfTo<AbilityManager>().AsCached().NonLazy();
        // Made when first injected (the character manager asks for it at the scene's start).
        Container.Bind<IGEManager>().AsCached();
        BindHeldObjectStandIn();
        DeclareSignals();
        BindDeathAnalytics();
        ElementInstaller.Install(Container);
    }

    private void BindAllManager() => ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IElementManager>(Container);

    // The clothes read what the player holds; the touch input will give it, until then a stand-in that drives it.
    private void BindHeldObjectStandIn() => Container.BindInterfacesAndSelfTo<HeldObjectStandIn>().AsCached();

    private void DeclareSignals()
    {
        Container.DeclareSignal<SelectCharacterSignal>();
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
