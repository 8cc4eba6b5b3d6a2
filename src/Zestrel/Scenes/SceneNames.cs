namespace Vornic.Zestrel.Scenes;

/// <summary>The game's scenes, loaded by name.</summary>
public static class SceneNames
{
    public const string Loading = "0.LoadingScene";
    public const string Home = "1.HomeScene";
    public const string Main = "2.MainScene";
}
