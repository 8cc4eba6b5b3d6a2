using Engine.Signals;
using Keelstone.UIModule.SceneFlow;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.Installers;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Runtime.StateMachineBase.Interface;
using Vornic.Zestrel.Runtime.StateMachines.Game;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox scene's bindings, rebuilt each time "2.MainScene" is entered: after the base step, the game state
/// machine with its states, every element manager listed in the derived-type registry, the ability manager, the
/// editor state, the editor's commands and their dispatcher, the sandbox signals, the death analytics, and the
/// element factories with the pool warm-up. The touch input takes its place after the dispatcher as it is built.
/// </summary>
public class MainSceneInstaller : BaseSceneInstaller
{
    /// <summary>The scene's damage service; the scene builder sets it.</summary>
    public HealthSystem? healthSystem;

    public override void InstallBindings()
    {
        base.InstallBindings();
        BindStateMachine<IGameState, GameStateMachine>();
        BindAllManager();
        Container.BindInterfacesAndSelfTo<AbilityManager>().AsCached().NonLazy();
        // Made when first injected (the character manager asks for it at the scene's start).
        Container.Bind<IGEManager>().AsCached();
        BindEventExecutor();
        BindHeldObjectStandIn();
        DeclareSignals();
        BindDeathAnalytics();
        ElementInstaller.Install(Container);
    }

    /// <summary>Every registered state of <typeparamref name="TState"/>, one each and for the machine only, then the machine, which enters its first state at start.</summary>
    private void BindStateMachine<TState, TMachine>() where TState : IState where TMachine : IStateMachine
    {
        foreach (var state in ReflectionUtils.GetAllDerivedTypes<TState>())
            Container.Bind<IState>().To(state).AsSingle().WhenInjectedInto<TMachine>().NonLazy();
        Container.BindInterfacesAndSelfTo<TMachine>().AsSingle().NonLazy();
    }

    private void BindAllManager() => ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IElementManager>(Container);

    /// <summary>Every registered editor command, then the dispatcher over all of them.</summary>
    private void BindEventExecutor()
    {
        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IEventExecutor>(Container);
        Container.BindInterfacesAndSelfTo<EventExecutorManager>().AsSingle().NonLazy();
    }

    // The clothes read what the player holds; the touch input will give it, until then a stand-in that drives it.
    private void BindHeldObjectStandIn() => Container.BindInterfacesAndSelfTo<HeldObjectStandIn>().AsCached();

    private void DeclareSignals()
    {
        Container.DeclareSignal<SelectCharacterSignal>();
        Container.DeclareSignal<SelectElementSignal>();
        Container.DeclareSignal<SelectedElementDestroyedSignal>();
        Container.DeclareSignal<ResizeEventSignal>();
        Container.DeclareSignal<UnlockItemSignal>();
        Container.DeclareSignal<PleaseClickHelpSignal>();
    }

    private void BindDeathAnalytics()
    {
        if (healthSystem is null) return;
        Container.BindInstance(healthSystem);
        Container.BindInterfacesTo<DeathAnalyticsHook>().AsSingle().NonLazy();
    }
}
