using Engine.Assets;
using Engine.Runtime;

namespace Engine.Tests.Assets;

/// <summary>A runtime over a temporary content folder written by the test.</summary>
public sealed class CatalogFixture : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "catalog-test-" + Guid.NewGuid().ToString("N"));

    public CatalogFixture(Action<CatalogFixture> writeContent)
    {
        Directory.CreateDirectory(ContentRoot);
        writeContent(this);
        Runtime = new EngineRuntime(new RuntimeOptions { SimulatedClock = true, ContentRoot = ContentRoot, DataDirectory = Path.Combine(_root, "data") });
    }

    public string ContentRoot => Path.Combine(_root, "Content");

    public EngineRuntime Runtime { get; }

    public AssetCatalog Catalog => Runtime.Services.Assets;

    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Write(string relative, byte[] bytes)
    {
        var path = Path.Combine(ContentRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Loop.Tick(TestRuntime.Frame);
    }

    /// <summary>Ticks until <paramref name="done"/> holds, giving workers time between frames.</summary>
    public void TickUntil(Func<bool> done, int maxFrames = 1000)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Thread.Sleep(1);
            Tick();
        }
        Assert.True(done(), "the condition did not hold in time");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(_root, true);
    }
}
