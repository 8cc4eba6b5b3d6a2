using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Injection;
using Keelstone.Models;
using Keelstone.Tablora;
using Keelstone.Tablora.APIHandler;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tests.Tablora.BlueprintControlFlow;

/// <summary>
/// One start of the game's table framework over temporary folders: packaged tables in a content root, the persistent
/// folder as data directory, a fresh engine and container per <see cref="Start"/>, and every signal recorded in order.
/// Folders outlive a restart, so a second <see cref="Start"/> is the next run of the same installation.
/// </summary>
public sealed class TableSetHarness : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _events = new();
    private TestRuntime? _runtime;

    public TableSetHarness(params (string Name, string Csv)[] packaged)
    {
        var folder = Path.Combine(ContentRoot, "BlueprintData");
        Directory.CreateDirectory(folder);
        Directory.CreateDirectory(DataDirectory);
        foreach (var (name, csv) in packaged) File.WriteAllText(Path.Combine(folder, name + ".csv"), csv);
    }

    public string ContentRoot => _folder.Content;

    public string DataDirectory => _folder.Data;

    public CapturingLogSink Log { get; } = new();

    public DiContainer Container { get; private set; } = null!;

    public BlueprintConfig Config { get; private set; } = null!;

    public int MainThreadId { get; private set; }

    /// <summary>Signals in firing order: "download 0.5", "read 1/3 worker", "succeed".</summary>
    public IReadOnlyList<string> Events
    {
        get { lock (_events) return _events.ToArray(); }
    }

    public string ArchivePath => Config.BlueprintZipFilepath;

    /// <summary>Starts a run whose settings asset holds <paramref name="config"/> (none: no table-set record).</summary>
    public void Start(BlueprintConfig? config, params Type[] tables)
    {
        StopRuntime();
        lock (_events) _events.Clear();
        _runtime = new TestRuntime(_folder, o => o with { ContentRoot = ContentRoot });
        MainThreadId = Environment.CurrentManagedThreadId;

        var registry = new DerivedTypeRegistry().Register<IGenericBlueprintReader>(tables);
        Container = new DiContainer(_runtime.Runtime);
        Container.Bind<ILogService>().To<LogService>().AsCached();
        Container.Install<UserDataInstaller>();
        Container.BindInstance(new MizzenConfig(config is null ? [] : [config]));
        Container.Install<BlueprintServicesInstaller>(registry);
        Container.Start();
        Config = Container.Resolve<BlueprintConfig>() ?? new BlueprintConfig();

        var bus = Container.SignalBus;
        bus.Subscribe<LoadBlueprintDataProgressSignal>(s => Record($"download {s.Percent:0.###}"));
        bus.Subscribe<ReadBlueprintProgressSignal>(s => Record($"read {s.CurrentProgress}/{s.MaxBlueprint} {(Environment.CurrentManagedThreadId == MainThreadId ? "main" : "worker")}"));
        bus.Subscribe<LoadBlueprintDataSucceedSignal>(() => Record("succeed"));
    }

    public T Table<T>() => Container.Resolve<T>();

    /// <summary>Runs one load to its end, ticking frames as the host would.</summary>
    public void Load() => Run(Container.Resolve<BlueprintReaderManager>().LoadBlueprint());

    /// <summary>Ticks frames until the task ends, then gives its outcome.</summary>
    public void Run(Task task) => _runtime!.Await(task, TimeSpan.FromSeconds(30));

    public T Run<T>(Task<T> task) => _runtime!.Await(task, TimeSpan.FromSeconds(30));

    public IEnumerable<string> Lines(LogKind kind) => Log.Messages(kind);

    public static Dictionary<string, int> Prices(GenericBlueprintReaderByRow<string, PriceRecord> table) =>
        table.ToDictionary(pair => pair.Key, pair => pair.Value.Price);

    /// <summary>A zip of (entry path, text) pairs.</summary>
    public static byte[] Zip(params (string Path, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, text) in entries)
            {
                using var writer = new StreamWriter(zip.CreateEntry(path).Open(), new UTF8Encoding(false));
                writer.Write(text);
            }
        }
        return memory.ToArray();
    }

    /// <summary>A zip of (entry path, size) pairs, each entry that many filler bytes: large when inflated, small as a file.</summary>
    public static byte[] ZipOfSize(params (string Path, long Bytes)[] entries)
    {
        var chunk = new byte[1 << 16];
        Array.Fill(chunk, (byte)'a');
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in entries)
            {
                using var stream = zip.CreateEntry(path).Open();
                for (var left = bytes; left > 0; left -= chunk.Length) stream.Write(chunk, 0, (int)Math.Min(left, chunk.Length));
            }
        }
        return memory.ToArray();
    }

    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public void Dispose()
    {
        StopRuntime();
        Log.Dispose();
        _folder.Dispose();
    }

    private void Record(string line)
    {
        lock (_events) _events.Add(line);
    }

    private void StopRuntime()
    {
        Container?.Dispose();
        _runtime?.Dispose();
        _runtime = null;
    }
}
