/*
 * Stands in for a device by running a small state machine per voice. Each accepted transition goes
 * from the voice to its owner, which appends an event holding the voice's values at that moment.
 * The owner also keeps a list of undisposed voices, so a test can check both the history and the
 * present state. Readers receive array copies, which stay unchanged while recording goes on.
 */
namespace Engine.Audio;

/// <summary>
/// The silent backend: plays nothing and records what would have played, so tests and headless runs can check it.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Doubles as the lock for both lists; code that touches _voices must lock this object too.
    /// </summary>
    private readonly List<AudioEvent> _events = new();
    private readonly List<RecordingVoice> _voices = new();
    private readonly Func<long> _frame;

    /// <summary>
    /// Without a frame source, every event is stamped with frame 0.
    /// </summary>
    public RecordingAudioBackend(Func<long>? frame = null) => _frame = frame ?? (static () => 0);

    public string Name => "recording";

    public IReadOnlyList<AudioEvent> Events
    {
        get { lock (_events) return _events.ToArray(); }
    }

    /// <summary>Names of the clips started, in order.</summary>
    public IReadOnlyList<string> Played => Events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip).ToArray();

    /// <summary>Voices playing now (not paused, stopped or disposed).</summary>
    public IReadOnlyList<RecordingVoice> Playing
    {
        get { lock (_events) return _voices.Where(v => v.State == RecordingVoice.VoiceState.Playing).ToArray(); }
    }

    /// <summary>Voices created and not yet disposed.</summary>
    public IReadOnlyList<RecordingVoice> Voices
    {
        get { lock (_events) return _voices.ToArray(); }
    }

    public void Clear()
    {
        // Only the history is dropped. Live voices stay listed and keep recording, so a Stop may
        // appear later without its Play.
        lock (_events) _events.Clear();
    }

    public IAudioVoice CreateVoice(AudioClip clip, string sourcePath, bool oneShot)
    {
        var voice = new RecordingVoice(this, clip, sourcePath, oneShot);
        lock (_events) _voices.Add(voice);
        return voice;
    }

    private void Record(RecordingVoice v, AudioEventKind kind)
    {
        // Volume and looping are copied now. Changing them later records nothing, so a caller must
        // set them before Play for the Play event to show them.
        lock (_events) _events.Add(new AudioEvent(_frame(), kind, v.Clip.Name, v.Source, v.Volume, v.IsLooped, v.OneShot));
    }

    private void Forget(RecordingVoice v)
    {
        lock (_events) _voices.Remove(v);
    }

    public sealed class RecordingVoice : IAudioVoice
    {
        private readonly RecordingAudioBackend _owner;

        internal RecordingVoice(RecordingAudioBackend owner, AudioClip clip, string source, bool oneShot)
        {
            _owner = owner;
            Clip = clip;
            Source = source;
            OneShot = oneShot;
        }

        public enum VoiceState
        {
            Stopped,
            Playing,
            Paused,
        }

        public AudioClip Clip { get; }

        public string Source { get; }

        public bool OneShot { get; }

        public VoiceState State { get; private set; }

        public float Volume { get; set; } = 1f;

        public float Pitch { get; set; } = 1f;

        public bool IsLooped { get; set; }

        public void Play()
        {
            // Unlike the other transitions this one has no guard: calling Play on a voice that is
            // already playing records a second Play event.
            State = VoiceState.Playing;
            _owner.Record(this, AudioEventKind.Play);
        }

        public void Pause()
        {
            if (State != VoiceState.Playing) return;
            State = VoiceState.Paused;
            _owner.Record(this, AudioEventKind.Pause);
        }

        public void Resume()
        {
            // Only a paused voice resumes; a stopped one stays stopped and records nothing.
            if (State != VoiceState.Paused) return;
            State = VoiceState.Playing;
            _owner.Record(this, AudioEventKind.Resume);
        }

        public void Stop()
        {
            // Keeps Dispose after Stop, or disposal of a voice that never played, from recording a
            // needless Stop.
            if (State == VoiceState.Stopped) return;
            State = VoiceState.Stopped;
            _owner.Record(this, AudioEventKind.Stop);
        }

        public void Dispose()
        {
            // Stopping first puts a Stop event in the history for a voice disposed while playing
            // or paused. A second Dispose changes nothing.
            Stop();
            _owner.Forget(this);
        }

        public override string ToString() => $"{Clip.Name} on {Source} ({State}, volume {Volume:0.###})";
    }
}
