using Keelstone.UIModule.SceneFlow;

namespace Vornic.Zestrel.Scenes;

/// <summary>The home scene's bindings: for now only the base step, which hands the scene's canvas to the screen manager.</summary>
public class HomeSceneInstaller : BaseSceneInstaller;
