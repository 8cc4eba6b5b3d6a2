namespace Keelstone.UIModule.ScreenFlow.Signals;

/// <summary>Fired before a scene starts loading; the screen manager forgets the presenters of the scene being left.</summary>
public sealed class StartLoadingNewSceneSignal
{
}
