/*
 * Gives asset tests an engine whose content, clock and audio output they control. The constructor
 * writes the content folder, starts a TestRuntime on it and then registers the generators that the
 * catalog entries name. Time moves only when a test calls one of the tick methods, so a load or
 * scene change can be observed before and after it completes. Dispose stops the runtime before it
 * removes the folder.
 */
using System.Text;
using Engine.Assets;
using Engine.Audio;
using Engine.Runtime;
using Engine.Scene;
using Microsoft.Xna.Framework;

namespace Keelstone.Tests.AssetLibrary;

/// <summary>
/// A simulated-clock engine over a temporary content folder: a sound file that loads on a worker ("slow", for loads
/// that complete frames later), two labelled entries with GUIDs, and helpers for scenes, clips and templates.
/// </summary>
public sealed class ContentEngine : IDisposable
{
    public const double Frame = TestRuntime.Frame;
    public const string SlowClip = "slow";
    public const string RedGuid = "a1b2c3d4e5f60718293a4b5c6d7e8f90";
    public const string BlueGuid = "0f9e8d7c6b5a49382716a5b4c3d2e1f0";

    private readonly TempFolder _folder = new();
    private readonly TestRuntime _test;

    /// <summary>
    /// The order matters: the sound and the catalog file must be on disk before the runtime starts
    /// on that folder, and the generators can be registered only afterwards because Catalog is
    /// reached through the runtime.
    /// </summary>
    public ContentEngine()
    {
        _folder.Write(Path.Combine("Content", "Audio", "slow.wav"), SilentWav(0.25));
        // In a raw string with two dollar signs only double braces are filled in, so the single
        // braces stay as JSON.
        File.WriteAllText(Path.Combine(_folder.Content, "catalog.json"), $$"""
            { "entries": [
              { "key": "slow", "kind": "sound", "source": "Audio/slow.wav" },
              { "key": "red", "kind": "generatedSound", "source": "red-tone", "labels": ["tones"], "guid": "{{RedGuid}}" },
              { "key": "blue", "kind": "generatedSound", "source": "blue-tone", "labels": ["tones"], "guid": "{{BlueGuid}}" }
            ] }
            """, Encoding.UTF8);
        _test = new TestRuntime(_folder, o => o with { ContentRoot = _folder.Content });
        Catalog.RegisterGenerator("red-tone", () => Tone("red", 0.5f));
        Catalog.RegisterGenerator("blue-tone", () => Tone("blue", 0.5f));
    }

    public EngineRuntime Runtime => _test.Runtime;

    public AssetCatalog Catalog => Runtime.Services.Assets;

    public SceneManager Scenes => Runtime.Scenes;

    public RecordingAudioBackend Audio => Runtime.Services.Audio.Recorder;

    public void Tick(int frames = 1) => _test.Tick(frames);

    public void TickSeconds(double seconds) => _test.TickSeconds(seconds);

    /// <summary>Ticks until <paramref name="done"/> holds, giving workers time between frames.</summary>
    public void TickUntil(Func<bool> done) => Assert.True(_test.TickUntil(done), "the condition did not hold in time");

    /// <summary>Loads an empty scene of that name (registered on first use) and lets it activate.</summary>
    public Engine.Scene.Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // A scene the test has registered with its own builder is kept; only an unknown name gets
        // the empty one.
        if (!Scenes.HasScene(name)) Scenes.Register(name, _ => { });
        var load = Scenes.LoadSceneAsync(name, mode);
        // One frame must be enough to finish the load, which the assertion enforces.
        Tick();
        Assert.True(load.IsDone);
        return Scenes.GetSceneByName(name)!;
    }

    /// <summary>A generated clip of <paramref name="seconds"/> under <paramref name="key"/>.</summary>
    public void RegisterClip(string key, float seconds) => Catalog.RegisterGeneratedSound(key, () => Tone(key, seconds));

    public ObjectTemplate RegisterTemplate(string key, Action<SceneObject>? build = null, Vector3? localScale = null)
    {
        // Without a build action the template makes an object with nothing added to it.
        var template = new ObjectTemplate(key, build ?? (static _ => { }), localScale);
        Catalog.RegisterTemplate(template);
        return template;
    }

    /// <summary>
    /// All samples are zero; only the length matters. At 8000 samples a second, 0.5 seconds gives
    /// 4000 samples, and a fractional count is cut down.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => AudioClip.FromSamples(name, new float[(int)(seconds * 8000)], 8000);

    /// <summary>
    /// Builds a 16-bit mono PCM file at 8000 samples a second. For 0.25 seconds that is 2000
    /// samples of two bytes, so 4000 data bytes and a RIFF size of 4036.
    /// </summary>
    private static byte[] SilentWav(double seconds)
    {
        var data = new byte[(int)(seconds * 8000) * 2];
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // The tags are written as byte arrays because BinaryWriter puts a length prefix before a
        // string, which would break the header.
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + data.Length);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return stream.ToArray();
    }

    public void Dispose()
    {
        // The runtime goes first because its content root lies inside the folder.
        _test.Dispose();
        _folder.Dispose();
    }
}
