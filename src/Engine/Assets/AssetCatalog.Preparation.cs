namespace Engine.Assets;

public sealed partial class AssetCatalog
{
    private readonly List<Task> _preparations = new();

    /// <summary>
    /// Work the content needs before play that runs off the main thread (pictures drawn for templates, say). A template
    /// built before its work is done waits for it; a loading flow awaits <see cref="WhenPrepared"/> before it loads the
    /// first scene of play, so that scene's first frame does not.
    /// </summary>
    public void AddPreparation(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _preparations.Add(work);
    }

    /// <summary>Completes when every preparation added so far has (faulted when one failed).</summary>
    public Task WhenPrepared() => Task.WhenAll(_preparations);
}
