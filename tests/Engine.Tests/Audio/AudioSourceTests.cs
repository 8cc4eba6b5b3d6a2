/*
 * Checks how an audio source keeps time, mixes volumes, pauses and stops, using a recording
 * backend in place of a sound device. Each test plays short silent clips and moves time on only by
 * ticking, at 1/60 s a frame. It then compares the source's own state with the voices the recorder
 * holds.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Scene;
using static Engine.Audio.RecordingAudioBackend.RecordingVoice;

namespace Engine.Tests.Audio;

[Collection("Engine")]
public sealed class AudioSourceTests : IDisposable
{
    private readonly TestRuntime _t = new();
    /// <summary>
    /// 4000 samples at 8000 Hz last 0.5 s, or 30 frames; the 800 of _tick last 0.1 s, or 6 frames.
    /// </summary>
    private readonly AudioClip _halfSecond = AudioClip.FromSamples("beep", new float[4000], 8000);
    private readonly AudioClip _tick = AudioClip.FromSamples("tick", new float[800], 8000);

    public void Dispose() => _t.Dispose();

    private AudioSystem Audio => _t.Runtime.Services.Audio;

    private RecordingAudioBackend Recorder => Audio.Recorder;

    private AudioSource NewSource(string name = "speaker") => new SceneObject(name).AddComponent<AudioSource>();

    [Fact]
    public void A_clip_plays_for_its_length_in_unscaled_time_and_a_loop_wraps()
    {
        // Game time stands still for the whole test, so playback can move on only by unscaled
        // time.
        _t.Runtime.Clock.TimeScale = 0f;
        var once = NewSource();
        once.Clip = _halfSecond;
        once.Play();
        var loop = NewSource("looper");
        loop.Clip = _halfSecond;
        loop.Loop = true;
        loop.Play();

        Assert.Equal(new[] { "beep", "beep" }, Recorder.Played);
        // One frame short of the 30-frame clip, so the next tick must end it and set its time back
        // to 0.
        _t.Tick(29);
        Assert.True(once.IsPlaying);
        Assert.Equal(29 / 60f, once.Time, 3);
        _t.Tick();
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        _t.Tick(15);
        Assert.True(loop.IsPlaying);
        // The loop has run 29 + 1 + 15 = 45 frames, or 0.75 s; less one pass of 0.5 s, that leaves
        // 0.25 s.
        Assert.Equal(0.25f, loop.Time, 3);
        Assert.Equal("looper", Assert.Single(Recorder.Playing).Source);
    }

    [Fact]
    public void One_shots_overlap_at_their_volume_scale_and_stop_with_the_source()
    {
        var s = NewSource();
        s.Volume = 0.8f;
        s.Clip = _halfSecond;
        s.Play();
        s.PlayOneShot(_tick, 0.5f);
        s.PlayOneShot(_tick);
        // The clip plays at 0.8, the first one-shot at 0.8 x 0.5 = 0.4 and the second at the
        // default scale of 1.
        Assert.Equal(new[] { 0.8f, 0.4f, 0.8f }, Recorder.Playing.Select(v => v.Volume));
        // The master volume must reach voices already playing, so all three halve.
        Audio.MasterVolume = 0.5f;
        Assert.Equal(new[] { 0.4f, 0.2f, 0.4f }, Recorder.Playing.Select(v => v.Volume));

        // Six frames end both one-shots, while the half-second clip plays on for Stop to end.
        _t.Tick(6);
        Assert.Equal(0, s.OneShotCount);
        s.PlayOneShot(_tick);
        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Empty(Recorder.Playing);
    }

    [Fact]
    public void Pausing_a_source_or_all_audio_holds_time_and_sounds_started_meanwhile_wait()
    {
        var s = NewSource();
        s.Clip = _halfSecond;
        s.Play();
        _t.Tick(6);
        s.Pause();
        // Sixty frames are twice the clip's length, so time that leaked through the pause would
        // end it.
        _t.Tick(60);
        Assert.True(s.IsPaused && !s.IsPlaying);
        s.UnPause();
        Assert.Equal(0.1f, s.Time, 3);

        Audio.Paused = true;
        var late = NewSource("late");
        late.Clip = _tick;
        late.Play();
        // The source started during the global pause has a voice too, but it waits like the
        // others.
        Assert.All(Recorder.Voices, v => Assert.Equal(VoiceState.Paused, v.State));
        _t.Tick(60);
        Assert.Equal(0.1f, s.Time, 3);
        Audio.Paused = false;
        Assert.All(Recorder.Voices, v => Assert.Equal(VoiceState.Playing, v.State));
        // The 0.1 s clip ends after six frames, which shows that none of it was used up in the
        // pause; the other source is only at 0.2 s.
        _t.Tick(6);
        Assert.False(late.IsPlaying);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void An_inactive_source_does_not_play_and_deactivating_one_stops_it()
    {
        using var log = new CapturingLogSink();
        var s = NewSource();
        s.Clip = _halfSecond;
        s.Enabled = false;
        s.Play();
        // A refused Play logs a warning and never reaches the backend.
        Assert.Empty(Recorder.Played);
        Assert.True(log.Contains("Cannot play a disabled audio source."));

        s.Enabled = true;
        s.Play();
        // Deactivating the object, not the component, must stop the voice and drop the source from
        // the active list.
        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Empty(Recorder.Playing);
        Assert.Empty(Audio.ActiveSources);
    }
}
