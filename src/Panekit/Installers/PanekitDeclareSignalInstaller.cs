/*
 * Registers the meta-game's signal types on the container it is given and binds no services;
 * MetaGameServicesInstaller and PanekitInstaller both run it before they install the records. The
 * high-score signal is declared separately, by PanekitHighScoreInstaller.
 */
using Engine.Injection;
using Engine.Signals;
using Integrations.Core.Configs;
using Panekit.FTUE;
using Panekit.Services.StateMachines;
using Panekit.Signals;

namespace Panekit.Installers;

/// <summary>Declares the meta-game's signals in the project container.</summary>
public sealed class PanekitDeclareSignalInstaller : Installer<PanekitDeclareSignalInstaller>
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<TutorialCompletionSignal>();
        Container.DeclareSignal<FTUEButtonClickSignal>();
        Container.DeclareSignal<FTUEDoActionSignal>();
        Container.DeclareSignal<FTUETriggerSignal>();
        Container.DeclareSignal<OnNotEnoughCurrencySignal>();
        Container.DeclareSignal<OnUpdateCurrencySignal>();
        Container.DeclareSignal<LevelStartedSignal>();
        Container.DeclareSignal<LevelEndedSignal>();
        Container.DeclareSignal<LevelSkippedSignal>();
        Container.DeclareSignal<RemoteConfigFetchedSucceededSignal>();
        Container.DeclareSignal<PanekitOnUpdateBannerStateSignal>();
        // PanekitStateMachineSignalInstaller declares this same enter and exit pair, so a
        // container set up here already has both without it; keep the two lists in step.
        Container.DeclareSignal<OnStateEnterSignal>();
        Container.DeclareSignal<OnStateExitSignal>();
    }
}
