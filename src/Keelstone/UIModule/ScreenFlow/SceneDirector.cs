using Engine.Runtime;

namespace Keelstone.UIModule.ScreenFlow;

/// <summary>
/// Loads scenes by name and keeps the name of the scene loaded last, the first part of every screen id. This part
/// holds the process-wide name; the loading operations are declared in the director's other part.
/// </summary>
public partial class SceneDirector
{
    static SceneDirector()
    {
        // Every run starts without a scene name, also when a test host runs several in one process.
        EngineRuntime.RegisterStaticReset(static () => CurrentSceneName = null);
    }

    /// <summary>The name of the scene loaded last; none until the first load. Set when a load starts.</summary>
    public static string? CurrentSceneName { get; set; }
}
