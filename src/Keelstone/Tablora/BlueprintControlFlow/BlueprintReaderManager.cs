using System.Collections.Concurrent;
using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.Tablora.APIHandler;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.UserData;
using Keelstone.Utilities.Utils;

namespace Keelstone.Tablora.BlueprintControlFlow;

/// <summary>
/// Reads the whole table set once at start-up: from the packaged resources, or in download mode from the archive
/// the endpoint announces, downloaded when the copy on the device is missing or differs. Whatever fails on the way
/// to the archive (no network, no info, a refused address, a failed download, a wrong hash, a damaged zip) is logged
/// and the packaged tables are read instead, so a load always ends with <see cref="LoadBlueprintDataSucceedSignal"/>.
/// So is a verified archive holding a table that cannot be read: the whole set is then read again from the packaged
/// tables, never a mix of the two.
/// </summary>
public class BlueprintReaderManager
{
    private const string Tag = "[BlueprintReader] ";

    private static readonly IReadOnlyDictionary<string, string> NoRawBlueprints = new Dictionary<string, string>();

    private readonly SignalBus _signalBus;
    private readonly ILogService _logService;
    private readonly DiContainer _diContainer;
    private readonly IHandleUserDataServices _handleUserDataServices;
    private readonly BlueprintConfig _blueprintConfig;
    private readonly FetchBlueprintInfo _fetchBlueprintInfo;
    private readonly BlueprintDownloader _blueprintDownloader;
    private readonly DerivedTypeRegistry _registry;

    // One instance for the loader's whole life; every firing reuses it.
    private readonly ReadBlueprintProgressSignal readBlueprintProgressSignal = new();

    // Tables of the archive whose text was empty or failed to read, filled by the parallel reads.
    private readonly ConcurrentQueue<string> _failedArchiveTables = new();

    private ContentStore? _content;

    // Set for the second pass over a broken archive: every table then comes from the packaged copy.
    private volatile bool _readPackagedOnly;

    /// <param name="blueprintConfig">None (the settings asset has no such record) means the defaults: resource mode.</param>
    /// <param name="registry">The table classes to read; <see cref="DerivedTypeRegistry.Shared"/> when none.</param>
    public BlueprintReaderManager(SignalBus signalBus, ILogService logService, DiContainer diContainer, IHandleUserDataServices handleUserDataServices,
        BlueprintConfig? blueprintConfig, FetchBlueprintInfo fetchBlueprintInfo, BlueprintDownloader blueprintDownloader, DerivedTypeRegistry? registry = null)
    {
        _signalBus = signalBus ?? throw new ArgumentNullException(nameof(signalBus));
        _logService = logService ?? throw new ArgumentNullException(nameof(logService));
        _diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        _handleUserDataServices = handleUserDataServices ?? throw new ArgumentNullException(nameof(handleUserDataServices));
        _blueprintConfig = blueprintConfig ?? new BlueprintConfig();
        _fetchBlueprintInfo = fetchBlueprintInfo ?? throw new ArgumentNullException(nameof(fetchBlueprintInfo));
        _blueprintDownloader = blueprintDownloader ?? throw new ArgumentNullException(nameof(blueprintDownloader));
        _registry = registry ?? DerivedTypeRegistry.Shared;
    }

    /// <summary>
    /// Loads every registered table. Call and await it on the main thread; it completes there once every table read
    /// has ended. Tables must not be used before it completes.
    /// </summary>
    public virtual async Task LoadBlueprint()
    {
        _logService.Log(Tag + "Start loading");
        _content = _diContainer.Runtime?.Content ?? EngineRuntime.Current.Content;

        _readPackagedOnly = false;
        _failedArchiveTables.Clear();

        var listRawBlueprints = NoRawBlueprints;
        if (_blueprintConfig.IsResourceMode) FireDownloadProgress(1f);
        else listRawBlueprints = await LoadDownloadedBlueprints();

        await ReadAllLogged(listRawBlueprints);

        // The archive stays recorded as current, so every later start would keep the broken table: fall back to the
        // packaged set as a whole, which was built and shipped together.
        if (!_failedArchiveTables.IsEmpty)
        {
            var failed = string.Join(", ", _failedArchiveTables.Distinct().Order(StringComparer.Ordinal));
            _logService.Error(Tag + "The downloaded table set holds tables that cannot be read (" + failed + "); reading the whole set from the packaged tables");
            _readPackagedOnly = true;
            await ReadAllLogged(NoRawBlueprints);
        }

        _logService.Log(Tag + "All blueprint are loaded");
        _signalBus.Fire(new LoadBlueprintDataSucceedSignal());
    }

    /// <summary>
    /// Whether the archive on the device is the announced one: the stored record's Url equals <paramref name="url"/>
    /// and the archive's MD5 (32 upper-case hex digits) equals <paramref name="hash"/> exactly. An empty hash is
    /// never current, since an absent archive also has an empty MD5.
    /// </summary>
    public virtual async Task<bool> IsCachedBlueprintUpToDate(string? url, string? hash)
    {
        var stored = await _handleUserDataServices.Load<BlueprintInfoData>();
        if (string.IsNullOrEmpty(hash)) return false;
        if (!string.Equals(stored?.Url, url, StringComparison.Ordinal)) return false;
        return string.Equals(await ArchiveHashAsync(_blueprintConfig.BlueprintZipFilepath), hash, StringComparison.Ordinal);
    }

    /// <summary>
    /// Downloads the archive beside its final place, checks its MD5 against <paramref name="expectedHash"/> and only
    /// then moves it over the archive, so a partial or foreign file never replaces a good one. Fires
    /// <see cref="LoadBlueprintDataProgressSignal"/> with 0 first and then the received share, one instance throughout.
    /// </summary>
    /// <exception cref="InvalidDataException">The downloaded file's MD5 differs from <paramref name="expectedHash"/>.</exception>
    public virtual async Task DownloadBlueprint(string blueprintDownloadLink, string expectedHash)
    {
        var progress = new LoadBlueprintDataProgressSignal { Percent = 0f };
        _signalBus.Fire(progress);

        var archive = _blueprintConfig.BlueprintZipFilepath;
        var download = archive + ".download";
        try
        {
            await _blueprintDownloader.DownloadBlueprintAsync(blueprintDownloadLink, download, (received, total) =>
            {
                // A server that announces no length gives no share to report.
                if (total <= 0) return;
                progress.Percent = (float)received / total;
                _signalBus.Fire(progress);
            });

            var actual = await ArchiveHashAsync(download);
            if (!string.Equals(actual, expectedHash, StringComparison.Ordinal))
                throw new InvalidDataException($"The table set downloaded from {blueprintDownloadLink} has the MD5 {actual}, not the announced {expectedHash}.");
            File.Move(download, archive, overwrite: true);
        }
        finally
        {
            TryDelete(download);
        }
    }

    /// <summary>
    /// The tables of the archive on a worker thread: each entry ending in the table extension (any letter case) under
    /// its file name without folders, its text decoded as UTF-8, within the bounds of <see cref="TableSetArchive"/>.
    /// No archive gives no tables.
    /// </summary>
    /// <exception cref="TableSetTooLargeException">A table or the whole set unpacks past its bound.</exception>
    /// <exception cref="InvalidDataException">The zip is damaged, or two entries carry the same file name.</exception>
    public virtual async Task<IReadOnlyDictionary<string, string>> UnzipBlueprint()
    {
        await GameTask.SwitchToThreadPool();
        var archive = _blueprintConfig.BlueprintZipFilepath;
        if (!File.Exists(archive)) return new Dictionary<string, string>(StringComparer.Ordinal);
        return TableSetArchive.ReadTables(archive, _blueprintConfig.BlueprintFileType);
    }

    /// <summary>
    /// Reads every registered table, each on a worker thread of its own, and fires <see cref="ReadBlueprintProgressSignal"/>
    /// at the start and after each table read. Completes when every read has ended; fails then with the first error.
    /// </summary>
    public virtual async Task ReadAllBlueprint(IReadOnlyDictionary<string, string> listRawBlueprints)
    {
        ArgumentNullException.ThrowIfNull(listRawBlueprints);
        var archive = _blueprintConfig.BlueprintZipFilepath;
        if (!File.Exists(archive)) _logService.Warning(Tag + archive + " is not exists!!!, Continue load from resource");

        var types = ReflectionUtils.GetAllDerivedTypes(_registry, typeof(IGenericBlueprintReader));
        lock (readBlueprintProgressSignal)
        {
            readBlueprintProgressSignal.MaxBlueprint = types.Count;
            readBlueprintProgressSignal.CurrentProgress = 0;
            _signalBus.Fire(readBlueprintProgressSignal);
        }

        var reads = new List<Task>();
        foreach (var type in types)
        {
            if (_diContainer.TryResolve(type) is not IGenericBlueprintReader blueprint)
            {
                _logService.Log("Can not resolve blueprint " + type.Name);
                continue;
            }
            reads.Add(ReadOnWorker(blueprint, listRawBlueprints));
        }
        await GameTask.WhenAll(reads);
    }

    /// <summary>Reads one table: from the packaged resources or from the archive's text, as its marker and the mode say.</summary>
    public virtual async Task OpenReadBlueprint(IGenericBlueprintReader blueprintReader, IReadOnlyDictionary<string, string> listRawBlueprints)
    {
        ArgumentNullException.ThrowIfNull(blueprintReader);
        var attribute = RuntimeTypeDescriptor.Of(blueprintReader.GetType()).GetClassDescriptor<BlueprintReaderAttribute>();
        if (attribute is null)
        {
            _logService.Warning(string.Format(Tag + "Class {0} does not have BlueprintReaderAttribute yet", blueprintReader.GetType().FullName));
            return;
        }
        if (attribute.BlueprintScope == BlueprintScope.Server) return;

        string text;
        var fromArchive = false;
        if (_blueprintConfig.IsResourceMode || attribute.IsLoadFromResource || _readPackagedOnly)
        {
            text = ReadPackagedBlueprint(attribute.DataPath);
        }
        else if (listRawBlueprints.TryGetValue(attribute.DataPath + _blueprintConfig.BlueprintFileType, out text!))
        {
            fromArchive = true;
        }
        else
        {
            _logService.Warning(Tag + "Blueprint " + attribute.DataPath + " is not exists at the local folder, try to load from resource folder");
            text = ReadPackagedBlueprint(attribute.DataPath);
        }

        if (string.IsNullOrEmpty(text))
        {
            _logService.Warning(Tag + "Unable to load " + attribute.DataPath + " from " + (attribute.IsLoadFromResource ? "resource folder" : "local folder") + "!!!");
            if (fromArchive) _failedArchiveTables.Enqueue(attribute.DataPath);
            return;
        }

        try
        {
            await blueprintReader.DeserializeFromCsv(text);
        }
        catch (Exception) when (fromArchive)
        {
            _failedArchiveTables.Enqueue(attribute.DataPath);
            throw;
        }

        lock (readBlueprintProgressSignal)
        {
            readBlueprintProgressSignal.CurrentProgress++;
            _signalBus.Fire(readBlueprintProgressSignal);
        }
    }

    // Download mode up to the tables of a verified archive; the empty map (all packaged tables) on any failure.
    private async Task<IReadOnlyDictionary<string, string>> LoadDownloadedBlueprints()
    {
        try
        {
            var info = await _fetchBlueprintInfo.GetBlueprintInfo(_blueprintConfig.FetchBlueprintUri);
            if (info is null) return Fallback(Tag + "No table-set info is available; reading the packaged tables");
            // Without a hash nothing can be verified, and a missing archive would pass as current.
            if (string.IsNullOrEmpty(info.Hash)) return Fallback(Tag + "The table-set info announces no hash; reading the packaged tables");

            if (!await IsCachedBlueprintUpToDate(info.Url, info.Hash)) await DownloadBlueprint(info.Url ?? string.Empty, info.Hash);
            var listRawBlueprints = await UnzipBlueprint();
            await StoreBlueprintInfo(info);
            return listRawBlueprints;
        }
        catch (TableSetTooLargeException e)
        {
            return Fallback(Tag + e.Message + "; reading the packaged tables");
        }
        catch (Exception e)
        {
            _logService.Exception(e, Tag + "The downloaded table set cannot be used; reading the packaged tables");
            FireDownloadProgress(1f);
            return NoRawBlueprints;
        }
    }

    private IReadOnlyDictionary<string, string> Fallback(string error)
    {
        _logService.Error(error);
        FireDownloadProgress(1f);
        return NoRawBlueprints;
    }

    // The persistence caches one live record per type, and SaveAll writes that one: the new values go into it,
    // or a later SaveAll would put the old record back and the archive would download again on every start.
    private async Task StoreBlueprintInfo(BlueprintInfoData info)
    {
        var cached = await _handleUserDataServices.Load<BlueprintInfoData>() ?? info;
        cached.Version = info.Version;
        cached.Hash = info.Hash;
        cached.Url = info.Url;
        await _handleUserDataServices.Save(cached, true);
    }

    // A table that fails does not stop the load: its first error is logged once every read has ended.
    private async Task ReadAllLogged(IReadOnlyDictionary<string, string> listRawBlueprints)
    {
        try
        {
            await ReadAllBlueprint(listRawBlueprints);
        }
        catch (Exception e)
        {
            _logService.Exception(e);
        }
    }

    private async Task ReadOnWorker(IGenericBlueprintReader blueprint, IReadOnlyDictionary<string, string> listRawBlueprints)
    {
        await GameTask.SwitchToThreadPool();
        await OpenReadBlueprint(blueprint, listRawBlueprints);
    }

    // Read on the worker itself: the content store only reads files under its fixed root and holds no engine state,
    // so there is nothing the main thread would need to guard.
    private string ReadPackagedBlueprint(string dataPath)
    {
        try
        {
            var content = _content ?? EngineRuntime.Current.Content;
            return content.ReadText(_blueprintConfig.ResourceBlueprintPath + dataPath);
        }
        catch (Exception e)
        {
            _logService.Exception(e, "Load " + dataPath + " blueprint error!!!");
            return string.Empty;
        }
    }

    private void FireDownloadProgress(float percent) => _signalBus.Fire(new LoadBlueprintDataProgressSignal { Percent = percent });

    private static Task<string> ArchiveHashAsync(string path) =>
        File.Exists(path) ? Task.Run(() => MD5Utils.GetMD5HashFromFile(path)) : Task.FromResult(string.Empty);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover download is never read: the next one replaces it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
