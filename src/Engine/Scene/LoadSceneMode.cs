namespace Engine.Scene;

public enum LoadSceneMode
{
    /// <summary>Replaces every scene except the persistent one.</summary>
    Single = 0,

    /// <summary>Adds to the loaded scenes.</summary>
    Additive = 1,
}
