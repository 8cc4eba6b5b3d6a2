/*
 * Runs the audio service in a real project container over an audio backend that records what is
 * played, so the checks read recorded events and voices instead of listening to output. xUnit
 * makes a new instance per test, so the constructor builds a fresh engine, container and scene,
 * and Dispose tears them down. The tests share one pattern: request sounds, advance the engine by
 * ticks or seconds, then compare what is playing with how many pooled sources are still out. Time
 * moves only through those ticks, which makes clip endings exact. Warnings and unhandled task
 * errors are read from the captured log.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Tasks;
using Keelstone.AssetLibrary;
using Keelstone.Tests.AssetLibrary;
using Keelstone.Utilities.AudioService;
using Keelstone.Utilities.LogService;
using Keelstone.Utilities.ObjectPool;
using Keelstone.Utilities.UserData;

namespace Keelstone.Tests.Utilities.AudioService;

/// <summary>The service as the root bindings make it, over the recording audio backend.</summary>
[Collection("Engine")]
public sealed class AudioServiceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the log sink exists
    /// before the engine and can capture what is logged while the rest is set up.
    /// </summary>
    private readonly CapturingLogSink _log = new();
    private readonly ContentEngine _e = new();
    private readonly SoundSetting _setting = new();
    private readonly ProjectContext _project;
    private readonly Keelstone.Utilities.AudioService.AudioService _audio;
    private readonly ObjectPoolManager _pools;

    /// <summary>
    /// Clips and the source template are registered first, because the tests look clips up by these
    /// names and the pool spawns from that template. The clip lengths matter: later checks count
    /// ticks and seconds against 0.5 s for "hit" and 2 s for "long-hit".
    /// </summary>
    public AudioServiceTests()
    {
        _e.RegisterClip("hit", 0.5f);
        _e.RegisterClip("long-hit", 2f);
        _e.RegisterClip("engine", 1f);
        _e.RegisterClip("theme", 3f);
        AudioSourceTemplate.Register(_e.Catalog);
        _project = ProjectContext.Create(_e.Runtime, c =>
        {
            c.Bind<ILogService>().To<Keelstone.Utilities.LogService.LogService>().AsCached();
            c.DeclareSignal<UserDataLoadedSignal>();
            c.BindInstance(_setting);
            c.BindGameAssets().BindObjectPool().BindAudioService();
        });
        _audio = _project.Container.Resolve<Keelstone.Utilities.AudioService.AudioService>();
        _pools = _project.Container.Resolve<ObjectPoolManager>();
        _e.LoadScene("A");
    }

    /// <summary>
    /// Goes in reverse order of construction: the container's services go while the engine they run
    /// on still exists, and the log sink goes last. The volume test disposes the project itself, so
    /// this is then a second disposal of the same context.
    /// </summary>
    public void Dispose()
    {
        _project.Dispose();
        _e.Dispose();
        _log.Dispose();
    }

    private SoundManager Layer => _e.Runtime.Services.Sound;

    /// <summary>
    /// Counts the pooled sources currently spawned from the shared template. A source can be out
    /// without sounding, for example while a stopped one-shot waits for its clip length to pass.
    /// </summary>
    private int SourcesOut => _pools.CountSpawned(AudioSourceTemplate.Template);

    /// <summary>
    /// Sorted by name so that checks do not depend on the order in which voices started. Duplicates
    /// are kept, so two voices of one clip give two entries.
    /// </summary>
    private string[] Playing => _e.Audio.Playing.Select(v => v.Clip.Name).Order().ToArray();

    private bool AssetsLoading => _project.Container.Resolve<IGameAssets>().GetLoadingAssets().Count > 0;

    private IEnumerable<string> Warnings => _log.Messages(LogKind.Warning);

    /// <summary>
    /// Keeps only the exceptions logged with the unhandled-task prefix, which are those that
    /// escaped a task no caller awaited.
    /// </summary>
    private IEnumerable<string> TaskErrors => _log.Messages(LogKind.Exception).Where(m => m.StartsWith(UnhandledTaskErrors.MessagePrefix, StringComparison.Ordinal));

    [Fact]
    public void A_one_shot_plays_at_full_scale_and_its_source_returns_after_the_clip()
    {
        Assert.Same(Keelstone.Utilities.AudioService.AudioService.Instance, _audio);
        Assert.Same(_audio, _project.Container.Resolve<IAudioService>());

        _audio.PlaySound("hit", isLoop: false, volumeScale: 0.5f);
        Assert.Equal(1, SourcesOut);
        // The request asked for a scale of 0.5, yet the recorded volume is 1: a one-shot is played
        // without the scale.
        var play = Assert.Single(_e.Audio.Events, ev => ev.Kind == AudioEventKind.Play);
        Assert.Equal(("hit", 1f, true), (play.Clip, play.Volume, play.OneShot));

        // The 0.5 s clip lasts 30 ticks: after 29 the source is still out, and the 30th brings it
        // back.
        _e.Tick(29);
        Assert.Equal(1, SourcesOut);
        _e.Tick();
        Assert.Equal(0, SourcesOut);

        // With a source supplied by the caller the sound plays on that source, so nothing is taken
        // from the pool and the count stays at zero.
        var sender = new SceneObject("Hammer").AddComponent<AudioSource>();
        _audio.PlaySound("hit", sender);
        Assert.Equal("Hammer", _e.Audio.Events[^1].Source);
        Assert.Equal(0, SourcesOut);
    }

    [Fact]
    public void A_looping_key_plays_once_until_all_sound_stops()
    {
        _audio.PlaySound("engine", isLoop: true, volumeScale: 0.5f, fadeSeconds: 0f);
        // Asks for full volume while the first loop runs at 0.5. The single voice still at 0.5
        // below shows that this request is dropped with a warning rather than restarting or
        // adjusting the loop.
        _audio.PlaySound("engine", isLoop: true);

        const string warning = "You already played  looping - engine!!!!, do you want to play it again?";
        Assert.Equal([warning], Warnings);
        Assert.Equal(1, SourcesOut);
        Assert.Equal(["engine"], Playing);
        Assert.Equal(0.5f, _e.Audio.Playing[0].Volume, 3);

        _audio.StopAllSound();
        Assert.Equal(0, SourcesOut);
        Assert.Empty(Playing);

        // Stopping also forgets the key, so the loop starts again and the warning count stays at
        // one.
        _audio.PlaySound("engine", isLoop: true);
        Assert.Equal(["engine"], Playing);
        Assert.Single(Warnings);
    }

    [Fact]
    public void Stopping_all_sound_stops_loops_and_one_shots_while_music_goes_on()
    {
        _audio.PlayPlayList("theme", random: true, fadeSeconds: 0f);
        _audio.PlaySound("engine", isLoop: true);
        _audio.PlaySound("long-hit");
        Assert.Equal(["engine", "long-hit", "theme"], Playing);

        _audio.StopAllSound();
        Assert.Equal(["theme"], Playing);
        Assert.True(Layer.IsPlayingMusic(_audio.MusicAudioSource!));
        // The one-shot's source waits out its clip before it goes back.
        Assert.Equal(2, SourcesOut);
        // Two seconds cover the length of "long-hit". Its source goes back, while the loop's went
        // back at the stop, so the one left belongs to the music.
        _e.TickSeconds(2);
        Assert.Equal(1, SourcesOut);

        _audio.StopAll();
        Assert.Empty(Playing);
        Assert.Null(_audio.MusicAudioSource);
        Assert.Equal(0, SourcesOut);
    }

    [Fact]
    public void Pausing_is_not_counted_and_one_resume_undoes_two_pauses()
    {
        _audio.PlayPlayList("theme", fadeSeconds: 0f);
        _audio.PlaySound("engine", isLoop: true);

        _audio.PauseEverything();
        _audio.PauseEverything();
        Assert.Empty(Playing);
        Assert.True(Layer.GlobalPause);

        _audio.ResumeEverything();
        Assert.False(Layer.GlobalPause);
        Assert.Equal(["engine", "theme"], Playing);
    }

    [Fact]
    public void Volumes_follow_the_sound_settings_once_the_user_data_is_loaded()
    {
        _setting.SoundValue.Value = 0.3f;
        _setting.MusicValue.Value = 0.2f;
        _audio.PlaySound("long-hit");
        // The values set above have no effect yet: the layer stays at 1 until the loaded signal is
        // fired, after which changes go through at once, even to a sound already playing.
        Assert.Equal((1f, 1f), (Layer.SoundVolume, Layer.MusicVolume));

        _project.Container.SignalBus.Fire(new UserDataLoadedSignal());
        Assert.Equal((0.3f, 0.2f), (Layer.SoundVolume, Layer.MusicVolume));

        _setting.SoundValue.Value = 0.6f;
        Assert.Equal(0.6f, Layer.SoundVolume);
        Assert.Equal(0.6f, _e.Audio.Playing.Single().Volume, 3);

        // Disposed with the container: later changes no longer reach the layer.
        _project.Dispose();
        _setting.SoundValue.Value = 0.1f;
        Assert.Equal(0.6f, Layer.SoundVolume);
    }

    [Fact]
    public void Sources_that_a_recycle_all_took_back_are_not_returned_again_by_the_service()
    {
        _audio.PlaySound("hit");
        _audio.PlaySound("engine", isLoop: true);
        // Remembered before the recycle, so that the end of the test can tell whether this very
        // source was handed out again.
        var oneShotSource = _e.Audio.Voices.First(v => v.Clip.Name == "hit").Source;

        _pools.RecycleAll();
        Assert.Equal(0, SourcesOut);
        // Two requests take both recycled sources again, so the wait still pending for "hit" now
        // refers to a source in use by another sound. Returning it when that wait ends would cut
        // the newer sound off.
        _audio.PlaySound("long-hit");
        _audio.PlaySound("long-hit");
        Assert.Equal(2, SourcesOut);

        // The first request's wait ends: its source now plays a newer sound and stays out.
        _e.TickSeconds(0.5);
        Assert.Equal(2, SourcesOut);
        Assert.Equal(["long-hit", "long-hit"], Playing);
        Assert.Contains(_e.Audio.Voices, v => v.Source == oneShotSource);

        // The loop's source went back with the recycle-all, so the key plays anew instead of warning.
        _audio.PlaySound("engine", isLoop: true);
        Assert.Contains("engine", Playing);
        _audio.StopAllSound();
        _e.TickSeconds(2);
        Assert.Equal(0, SourcesOut);
        Assert.Empty(Warnings);
        Assert.Empty(TaskErrors);
    }

    [Fact]
    public void Sounds_in_flight_when_the_scene_is_left_end_quietly_and_play_again_after()
    {
        _audio.PlaySound("hit");
        _audio.PlaySound("engine", isLoop: true);
        _audio.PlayPlayList("theme");

        // The sources' pool sat under the default root of the scene left.
        _e.LoadScene("B");
        // One second outlasts the 0.5 s wait of "hit", so that wait ends after its source's scene
        // is gone and must cause no task error.
        _e.TickSeconds(1);
        Assert.Empty(Playing);

        _audio.PlaySound("engine", isLoop: true);
        _audio.PlayPlayList("theme", fadeSeconds: 0f);
        Assert.Equal(["engine", "theme"], Playing);
        _audio.StopAll();
        Assert.Equal(0, SourcesOut);
        Assert.Empty(Warnings);
        Assert.Empty(TaskErrors);
    }

    [Fact]
    public void A_clip_that_cannot_be_loaded_plays_nothing_takes_no_source_and_is_logged()
    {
        // Neither call throws. Each failure surfaces as one unhandled task error in the log, which
        // is why two are expected below.
        _audio.PlaySound("nowhere");
        _audio.PlayPlayList("nowhere");

        Assert.Empty(_e.Audio.Events);
        Assert.Equal(0, SourcesOut);
        Assert.Equal(2, TaskErrors.Count());
        Assert.Null(_audio.MusicAudioSource);
    }

    [Fact]
    public void Only_the_latest_music_request_plays()
    {
        // This clip is still loading when "theme" is requested, so its load finishes after it has
        // been superseded. Waiting for the load and one more tick gives the late result its chance
        // to play wrongly.
        _audio.PlayPlayList(ContentEngine.SlowClip);
        _audio.PlayPlayList("theme", fadeSeconds: 0f);
        _e.TickUntil(() => !AssetsLoading);
        _e.Tick();

        Assert.Equal(["theme"], Playing);
        Assert.Equal(1, SourcesOut);

        _audio.StopPlayList();
        // Stopping again with no music playing is harmless.
        _audio.StopPlayList();
        Assert.Empty(Playing);
        Assert.Equal(0, SourcesOut);
    }

}
