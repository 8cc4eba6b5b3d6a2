using Engine.Injection;
using Engine.Signals;

namespace Panekit.Quests;

/// <summary>
/// Switches quests on for a game that uses them: declares <see cref="QuestStatusChangedSignal"/> and binds
/// <see cref="PanekitQuestManager"/> as one initialisable, per-frame service. Install it in a container created after
/// the quest table and the user data have been loaded (a scene's, for example), beside the meta-game services.
/// </summary>
public sealed class PanekitQuestSystemInstaller : Installer<PanekitQuestSystemInstaller>
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<QuestStatusChangedSignal>();
        Container.BindInterfacesAndSelfTo<PanekitQuestManager>().AsCached();
    }
}
