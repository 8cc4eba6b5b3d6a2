using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Preferences;

/// <summary>
/// Small key-to-text settings kept in prefs.json in the data folder (one JSON object, integers as decimal text).
/// Reads see writes at once; only <see cref="Save"/> touches the disk, and it never leaves a half-written file: it
/// writes a temporary file beside it, flushes it to disk, moves it over the old one and flushes the folder. A file
/// whose content cannot be read is kept aside as prefs.json.bad and reported, never overwritten. A file the system
/// will not let us read (permissions, a lock, a folder in its place) is reported and left where it is, and this store
/// never saves over it. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string TempSuffix = ".tmp";
    public const string BadSuffix = ".bad";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly int _ownerThread = Environment.CurrentManagedThreadId;
    private string? _saveBlocked;

    /// <summary>Loads the store from <paramref name="dataDirectory"/>; a missing folder is created on the first save.</summary>
    public PreferenceStore(string dataDirectory)
    {
        DataDirectory = Path.GetFullPath(dataDirectory);
        Load();
    }

    public string DataDirectory { get; }

    public string FilePath => Path.Combine(DataDirectory, FileName);

    private string TempPath => FilePath + TempSuffix;

    /// <summary>True when something changed since the last load or successful save.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>True when the latest <see cref="Save"/> did not reach the disk; a later successful save clears it.</summary>
    public bool LastSaveFailed { get; private set; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key)
    {
        CheckAccess(key);
        return _values.ContainsKey(key);
    }

    /// <summary>The stored text, or <paramref name="defaultValue"/> ("" unless given) when the key is missing.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        CheckAccess(key);
        return _values.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void SetString(string key, string value)
    {
        CheckAccess(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        IsDirty = true;
    }

    /// <summary>The stored integer, or <paramref name="defaultValue"/> when the key is missing or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        CheckAccess(key);
        return _values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void DeleteKey(string key)
    {
        CheckAccess(key);
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        CheckAccess("*");
        if (_values.Count == 0) return;
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes every value to disk. False (with an error logged) when the disk refused; the values stay in memory and
    /// the old file stays intact.
    /// </summary>
    public bool Save()
    {
        CheckAccess("*");
        if (_saveBlocked != null)
        {
            EngineLog.Error($"Preferences are not saved: {_saveBlocked}");
            LastSaveFailed = true;
            return false;
        }
        try
        {
            Directory.CreateDirectory(DataDirectory);
            var json = Serialize();
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Utf8.GetBytes(json);
                stream.Write(bytes, 0, bytes.Length);
                // To the disk itself, not just the OS cache: the move below must never expose an empty file after a crash.
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
            FolderSync.Flush(DataDirectory);
            IsDirty = false;
            LastSaveFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not save preferences to {FilePath}: {e.Message}");
            TryDelete(TempPath);
            LastSaveFailed = true;
            return false;
        }
    }

    private string Serialize()
    {
        var obj = new JObject();
        foreach (var key in _values.Keys.Order(StringComparer.Ordinal)) obj[key] = _values[key];
        return obj.ToString(Formatting.Indented);
    }

    private void Load()
    {
        var main = TryParse(FilePath, out var mainValues, out var mainError);
        if (main == FileState.Inaccessible)
        {
            // Its content may be fine: moving it aside or saving over it could lose a good profile.
            _saveBlocked = $"{FilePath} could not be opened and is left as it is.";
            EngineLog.Error($"The preferences file {FilePath} could not be opened ({mainError}); it is left in place, the preferences start empty and this run will not save over it.");
            return;
        }

        var temp = TryParse(TempPath, out var tempValues, out var tempError);
        if (temp == FileState.Inaccessible)
        {
            // It may be a newer save than prefs.json; the next save would overwrite it.
            _saveBlocked = $"{TempPath} could not be opened and is left as it is.";
            EngineLog.Error($"The interrupted preferences save {TempPath} could not be opened ({tempError}); it is left in place and this run will not save.");
        }

        if (main == FileState.Unreadable)
        {
            var kept = KeepAside(FilePath);
            // An unreadable file that could not be moved aside must not be overwritten by the next save.
            if (kept is null) _saveBlocked ??= $"the unreadable file {FilePath} could not be kept aside.";
            EngineLog.Error($"The preferences file {FilePath} could not be read ({mainError}); it was kept as {kept ?? "(could not be moved)"} and the preferences start empty.");
        }

        if (temp == FileState.Valid)
        {
            // A save that was fully written and flushed but not yet moved: it is newer than prefs.json.
            Fill(tempValues!);
            try
            {
                File.Move(TempPath, FilePath, overwrite: true);
                FolderSync.Flush(DataDirectory);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                IsDirty = true;
                EngineLog.Warning($"Recovered preferences from {TempPath} but could not move it into place: {e.Message}");
                return;
            }
            EngineLog.Warning($"Recovered preferences from an interrupted save ({TempPath}).");
            return;
        }

        if (temp == FileState.Unreadable)
        {
            // A save cut short before its flush: prefs.json was never replaced and still holds the last good state.
            EngineLog.Warning($"Discarded an incomplete preferences save ({TempPath}: {tempError}).");
            TryDelete(TempPath);
        }

        if (main == FileState.Valid) Fill(mainValues!);
    }

    private void Fill(Dictionary<string, string> values)
    {
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
    }

    private enum FileState
    {
        Missing,
        Valid,

        /// <summary>Read, but not a JSON object of texts: the content is corrupt.</summary>
        Unreadable,

        /// <summary>The system refused the read; says nothing about the content.</summary>
        Inaccessible,
    }

    private static FileState TryParse(string path, out Dictionary<string, string>? values, out string? error)
    {
        values = null;
        error = null;
        if (Directory.Exists(path))
        {
            error = "a folder is in its place";
            return FileState.Inaccessible;
        }
        if (!File.Exists(path)) return FileState.Missing;
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return FileState.Inaccessible;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal };
            var token = JToken.ReadFrom(reader);
            if (reader.Read() && reader.TokenType != JsonToken.Comment) throw new JsonReaderException("Text after the JSON object.");
            if (token is not JObject obj) throw new JsonReaderException($"Expected a JSON object, found {token.Type}.");
            values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in obj.Properties())
            {
                switch (property.Value)
                {
                    case JValue { Type: JTokenType.Null }:
                        break;
                    case JValue { Type: JTokenType.Boolean } b:
                        values[property.Name] = (bool)b ? "true" : "false";
                        break;
                    case JValue v:
                        // Older or hand-edited files may hold numbers: keep them as their text.
                        values[property.Name] = Convert.ToString(v.Value, CultureInfo.InvariantCulture) ?? "";
                        break;
                    default:
                        throw new JsonReaderException($"The value of '{property.Name}' is not text.");
                }
            }
            return FileState.Valid;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            error = e.Message;
            return FileState.Unreadable;
        }
    }

    /// <summary>Moves an unreadable file to "name.bad", or "name.bad.1", "name.bad.2"… when those exist.</summary>
    private static string? KeepAside(string path)
    {
        var target = path + BadSuffix;
        for (var n = 1; File.Exists(target); n++) target = $"{path}{BadSuffix}.{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Could not keep the unreadable preferences file aside: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void CheckAccess(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Environment.CurrentManagedThreadId != _ownerThread)
            throw new InvalidOperationException("The preference store is used from the main thread only.");
    }
}
