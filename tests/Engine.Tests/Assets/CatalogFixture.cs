/*
 * Runs the test's callback to fill a temporary content folder, then builds a runtime on that
 * folder, so the files are in place before the runtime starts. The other members pass ticks and
 * asset calls on to it.
 */
using Engine.Assets;
using Engine.Runtime;

namespace Engine.Tests.Assets;

/// <summary>A runtime over a temporary content folder written by the test.</summary>
public sealed class CatalogFixture : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestRuntime _test;

    public CatalogFixture(Action<CatalogFixture> writeContent)
    {
        Directory.CreateDirectory(ContentRoot);
        // Only Write and ContentRoot work inside the callback; Runtime, Catalog and Tick need
        // _test, which is still null here.
        writeContent(this);
        _test = new TestRuntime(_folder, o => o with { ContentRoot = ContentRoot });
    }

    public string ContentRoot => _folder.Content;

    public EngineRuntime Runtime => _test.Runtime;

    public AssetCatalog Catalog => Runtime.Services.Assets;

    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string relative, byte[] bytes) => _folder.Write(Path.Combine("Content", relative), bytes);

    public void Tick(int frames = 1) => _test.Tick(frames);

    /// <summary>Ticks until <paramref name="done"/> holds, giving workers time between frames.</summary>
    public void TickUntil(Func<bool> done) => Assert.True(_test.TickUntil(done), "the condition did not hold in time");

    public void Dispose()
    {
        // The runtime goes first because its content root lies inside the folder.
        _test.Dispose();
        _folder.Dispose();
    }
}
