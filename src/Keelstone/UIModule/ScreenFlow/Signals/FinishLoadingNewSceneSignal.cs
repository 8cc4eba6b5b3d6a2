namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired after a scene load has completed and the assets of the scene left were released.</summary>
public sealed class FinishLoadingNewSceneSignal
{
}
