using Engine.Injection;
using Engine.Signals;
using Panekit.HighScore;

namespace Panekit.Installers;

/// <summary>Declares the high-score signal; the record and its controller are bound with the other records.</summary>
public sealed class PanekitHighScoreInstaller : Installer<PanekitHighScoreInstaller>
{
    public override void InstallBindings() => Container.DeclareSignal<NewHighScoreSignal>();
}
