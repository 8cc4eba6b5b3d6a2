namespace Engine.Assets;

public enum AssetStatus
{
    /// <summary>Still running, or the handle is not valid.</summary>
    None,
    Succeeded,
    Failed,
}
