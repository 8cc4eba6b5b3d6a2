using Engine.Injection;

namespace Panekit.Quests;

/// <summary>
/// The quest installer of the meta-game bindings: it binds nothing, so quests stay off unless a game installs
/// <see cref="PanekitQuestSystemInstaller"/>.
/// </summary>
public sealed class PanekitQuestInstaller : Installer<PanekitQuestInstaller>
{
    public override void InstallBindings()
    {
    }
}
