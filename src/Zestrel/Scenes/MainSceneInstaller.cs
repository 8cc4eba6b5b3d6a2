using Engine.Signals;
using Engine.Tasks;
using Keelstone.UIModule.SceneFlow;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Runtime.AbilitySystem;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.EventExecutor;
using Vornic.Zestrel.Runtime.Input;
using Vornic.Zestrel.Runtime.Installers;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Runtime.Signals;
using Vornic.Zestrel.Runtime.StateMachineBase.Interface;
using Vornic.Zestrel.Runtime.StateMachines.Game;
using Vornic.Zestrel.Scenes.Gameplay;
using Vornic.Zestrel.Scenes.Popups;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox scene's bindings, rebuilt each time "2.MainScene" is entered, in this order: the base step, the game
/// state machine with its states, every element manager listed in the derived-type registry, the ability manager,
/// the editor state, the editor's commands and their dispatcher, the touch input and its drag hook, the sandbox
/// signals, the death analytics, and the element factories with the pool warm-up; then the gameplay screen opens,
/// which builds the chosen map (unless a scripted run stages the world itself, see <see cref="StagedSandbox"/>).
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
        BindEventExecutor();
        // A staged world takes no player input: whoever stages it binds what its elements read of one.
        var staged = Container.HasBinding<StagedSandbox>();
        if (!staged) BindInput();
        DeclareSignals();
        Misc();
        ElementInstaller.Install(Container);
        if (!staged) OpenScreen();
    }

    /// <summary>Opens the gameplay screen without waiting; it builds the chosen map when its view is ready.</summary>
    public virtual void OpenScreen() => ScreenManager.OpenScreen<GameplayScreenPresenter>().Forget();

    /// <summary>Every registered state of <typeparamref name="TState"/>, one each and for the machine only, then the machine, which enters its first state at start.</summary>
    private void BindStateMachine<TState, TMachine>() where TState : IState where TMachine : IStateMachine
    {
        foreach (var state in ReflectionUtils.GetAllDerivedTypes<TState>())
            Container.Bind<IState>().To(state).AsSingle().WhenInjectedInto<TMachine>().NonLazy();
        Container.BindInterfacesAndSelfTo<TMachine>().AsSingle().NonLazy();
    }

    private void BindAllManager()
    {
        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IElementManager>(Container);
        Container.BindInterfacesAndSelfTo<AbilityManager>().AsCached().NonLazy();
        // Made when first injected (the character manager asks for it at the scene's start).
        Container.Bind<IGEManager>().AsCached();
    }

    /// <summary>Every registered editor command, then the dispatcher over all of them.</summary>
    private void BindEventExecutor()
    {
        ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IEventExecutor>(Container);
        Container.BindInterfacesAndSelfTo<EventExecutorManager>().AsSingle().NonLazy();
    }

    /// <summary>
    /// The touch input, under its own type and as what the sandbox screen hands the play field's touches to and the
    /// clothes read of what is held, and its drag hook, each on an object of its own.
    /// </summary>
    private void BindInput()
    {
        Container.BindInterfacesAndSelfTo<InputManager>().FromNewComponentOnNewObject(nameof(InputManager)).AsCached().NonLazy();
        Container.Bind<AttachHook>().FromNewComponentOnNewObject(nameof(AttachHook)).AsCached().NonLazy();
    }

    private void DeclareSignals()
    {
        Container.DeclareSignal<SelectCharacterSignal>();
        Container.DeclareSignal<SelectElementSignal>();
        Container.DeclareSignal<SelectedElementDestroyedSignal>();
        Container.DeclareSignal<ResizeEventSignal>();
        Container.DeclareSignal<UnlockItemSignal>();
        Container.DeclareSignal<PleaseClickHelpSignal>();
    }

    /// <summary>The death analytics, when the scene has its damage service.</summary>
    private void Misc()
    {
        if (healthSystem is null) return;
        Container.BindInstance(healthSystem);
        Container.BindInterfacesTo<DeathAnalyticsHook>().AsSingle().NonLazy();
    }
}
