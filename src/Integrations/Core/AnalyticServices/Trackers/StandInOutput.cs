using System.Text;
using Engine.Diagnostics;
using Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Integrations.Core.AnalyticServices.Trackers;

/// <summary>
/// Where the offline stand-ins of the analytics back ends show what they would have sent: one JSON line per call in
/// "analytics-{name}.jsonl" in the data directory, and the same line in the engine log.
/// </summary>
public sealed class StandInOutput
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private readonly object _gate = new();

    public StandInOutput(string name)
    {
        Name = name;
        FileName = $"analytics-{name}.jsonl";
    }

    public string Name { get; }

    public string FileName { get; }

    /// <summary>The file in the running engine's data directory; none without an engine.</summary>
    public string? FilePath => EngineRuntime.HasCurrent ? Path.Combine(EngineRuntime.Current.Content.DataDirectory, FileName) : null;

    public void Write(JObject line)
    {
        var text = line.ToString(Formatting.None);
        EngineLog.Info($"[{Name} stand-in] {text}");
        var path = FilePath;
        if (path is null) return;
        try
        {
            lock (_gate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.AppendAllText(path, text + "\n", Utf8);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Losing the record of a call must not stop the game.
            EngineLog.Warning($"[{Name} stand-in] could not write {path}: {e.Message}");
        }
    }
}
