using Engine.Signals;
using Keelstone.UIModule.SceneFlow;
using Keelstone.Utilities.Utils;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Signals;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// The sandbox scene's bindings, rebuilt each time "2.MainScene" is entered: after the base step, every element
/// manager listed in the derived-type registry, then the sandbox signals. The state machine, the editor's command
/// executors, the touch input and the element factories take their places between these steps as they are built.
/// </summary>
public class MainSceneInstaller : BaseSceneInstaller
{
    public override void InstallBindings()
    {
        base.InstallBindings();
        BindAllManager();
        DeclareSignals();
    }

    private void BindAllManager() => ContainerUtils.BindInterfacesAndSelfToAllTypeDriveFrom<IElementManager>(Container);

    private void DeclareSignals()
    {
        Container.DeclareSignal<SelectElementSignal>();
        Container.DeclareSignal<SelectedElementDestroyedSignal>();
        Container.DeclareSignal<ResizeEventSignal>();
        Container.DeclareSignal<PleaseClickHelpSignal>();
    }
}
