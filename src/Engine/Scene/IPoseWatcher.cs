namespace Engine.Scene;

/// <summary>
/// Told when a transform's world pose may have changed (its own write or an ancestor's), so a watcher that syncs from
/// the transform need not read the transform every step to find out.
/// </summary>
internal interface IPoseWatcher
{
    void PoseMayHaveChanged();
}
