/*
 * Checks the manager that plays one-shots, loops and music through audio sources and keeps a
 * separate volume for sounds and for music. Tests start sources through the manager, tick frames
 * of 1/60 s, and read the resulting volumes from the recording backend. They also cover fades,
 * pausing, scene loads and sources that other code stops behind the manager's back.
 */
using Engine.Audio;
using Engine.Scene;

namespace Engine.Tests.Audio;

[Collection("Engine")]
public sealed class SoundManagerTests : IDisposable
{
    private readonly TestRuntime _t = new();
    /// <summary>
    /// 8000 samples at 8000 Hz last one second, or 60 frames, so a source still playing after that
    /// must be looping.
    /// </summary>
    private readonly AudioClip _clip = AudioClip.FromSamples("loop", new float[8000], 8000);
    private readonly AudioClip _tick = AudioClip.FromSamples("tick", new float[800], 8000);

    public void Dispose() => _t.Dispose();

    private SoundManager Sound => _t.Runtime.Services.Sound;

    private RecordingAudioBackend Recorder => _t.Runtime.Services.Audio.Recorder;

    private AudioSource Source(string name, bool withClip = true)
    {
        var o = new SceneObject(name);
        // The object survives a scene load, so music that stops there was stopped by the manager
        // and not by its object's destruction.
        SceneObject.DontDestroyOnLoad(o);
        var s = o.AddComponent<AudioSource>();
        if (withClip) s.Clip = _clip;
        return s;
    }

    /// <summary>
    /// Single throws unless the source has exactly one playing voice that is not a one-shot, so a
    /// stopped or doubled voice fails the test.
    /// </summary>
    private float VolumeOf(string source) => Recorder.Playing.Single(v => v.Source == source && !v.OneShot).Volume;

    [Fact]
    public void Global_volumes_apply_at_once_to_what_plays_and_to_later_plays()
    {
        var sfx = Source("sfx", withClip: false);
        var loop = Source("loop");
        var music = Source("music");
        Sound.SoundVolume = 0.5f;
        Sound.PlayOneShot(sfx, _tick, 0.5f);
        Sound.PlayLoop(loop, volumeScale: 0.8f);
        Sound.PlayMusic(music);
        // The sound volume multiplies each call's scale: 0.5 x 0.5 = 0.25 for the one-shot and 0.5
        // x 0.8 = 0.4 for the loop. Music ignores it and stays at 1.
        Assert.Equal(0.25f, Recorder.Playing.Single(v => v.OneShot).Volume, 4);
        Assert.Equal(0.4f, VolumeOf("loop"), 4);
        Assert.Equal(1f, VolumeOf("music"), 4);

        Sound.SoundVolume = 1f;
        Sound.MusicVolume = 0.3f;
        // The manager keeps the scale of each play, so raising the sound volume to 1 brings back
        // the full 0.5 and 0.8.
        Assert.Equal(0.5f, Recorder.Playing.Single(v => v.OneShot).Volume, 4);
        Assert.Equal(0.8f, VolumeOf("loop"), 4);
        Assert.Equal(0.3f, VolumeOf("music"), 4);
    }

    [Fact]
    public void A_fade_in_runs_on_unscaled_time_and_holds_while_paused()
    {
        _t.Runtime.Clock.TimeScale = 0f;
        var loop = Source("loop");
        Sound.PlayLoop(loop, volumeScale: 0.5f, fadeInSeconds: 1f);
        Assert.Equal(0f, VolumeOf("loop"));
        _t.Tick(30);
        // Halfway through the one-second fade the volume is half its target: 0.5 x 0.5 = 0.25.
        Assert.Equal(0.25f, VolumeOf("loop"), 3);
        Sound.PauseLoopsAndMusic();
        // These 60 frames would finish the fade if it kept running during the pause.
        _t.Tick(60);
        Sound.ResumeLoopsAndMusic();
        Assert.Equal(0.25f, VolumeOf("loop"), 3);
        _t.Tick(30);
        Assert.Equal(0.5f, VolumeOf("loop"), 3);
        // By now the clip has played for two seconds, twice its length, so only looping keeps it
        // going.
        _t.Tick(60);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Stops_reach_only_their_kind_and_music_can_fade_out()
    {
        var sfx = Source("sfx", withClip: false);
        var loop = Source("loop");
        var music = Source("music");
        // The one-second clip is used here, so the one-shot cannot end by itself before it is
        // stopped.
        Sound.PlayOneShot(sfx, _clip);
        Sound.PlayLoop(loop);
        Sound.PlayMusic(music);

        Sound.StopAllLoops();
        Assert.False(loop.IsPlaying);
        Assert.True(sfx.IsPlaying && music.IsPlaying);
        Sound.StopAllOneShots();
        Assert.False(sfx.IsPlaying);
        Assert.True(music.IsPlaying);

        Sound.StopMusic(music, fadeOutSeconds: 0.5f);
        // The manager stops counting the source as music at once, though it stays audible until
        // the fade ends.
        Assert.False(Sound.IsPlayingMusic(music));
        _t.Tick(15);
        // 15 frames are 0.25 s, half of the 0.5 s fade, so the volume is down from 1 to 0.5.
        Assert.Equal(0.5f, VolumeOf("music"), 3);
        _t.Tick(15);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Pausing_twice_is_undone_by_one_resume()
    {
        var loop = Source("loop");
        var music = Source("music");
        Sound.PlayLoop(loop);
        Sound.PlayMusic(music);
        Sound.PauseLoopsAndMusic();
        Sound.PauseLoopsAndMusic();
        Assert.True(loop.IsPaused && music.IsPaused);
        _t.Tick(5);
        // Pauses are not counted: a single resume undoes both, and the manager still knows each
        // source as loop or music.
        Sound.ResumeLoopsAndMusic();
        Assert.True(loop.IsPlaying && music.IsPlaying);
        Assert.True(Sound.IsLooping(loop) && Sound.IsPlayingMusic(music));
    }

    [Fact]
    public void Only_persistent_music_plays_on_across_a_single_scene_load()
    {
        _t.Runtime.Scenes.Register("Next", _ => { });
        var kept = Source("kept");
        var dropped = Source("dropped");
        Sound.PlayMusic(kept, persist: true);
        Sound.PlayMusic(dropped);
        // The load happens on the next tick, when only music played with persist goes on.
        _t.Runtime.Scenes.LoadSceneAsync("Next");
        _t.Tick();
        Assert.True(kept.IsPlaying);
        Assert.False(dropped.IsPlaying);
    }

    [Fact]
    public void A_source_taken_back_by_other_code_is_forgotten()
    {
        var loop = Source("loop");
        Sound.PlayLoop(loop);
        loop.Stop();
        // The manager learns of the outside Stop only when a frame runs, so the tick must come
        // before the checks.
        _t.Tick();
        Assert.False(Sound.IsLooping(loop));
        Assert.Equal(0, Sound.LoopCount);
    }
}
