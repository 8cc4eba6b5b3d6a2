/*
 * Checks the shared game sounds against a hand-written audio service that turns each call into a
 * line of text. The tests call the sound methods and compare the recorded lines, so both the order
 * and the arguments of the forwarded calls are fixed.
 */
using Keelstone.Utilities.AudioService;

namespace Keelstone.Tests.Utilities.AudioService;

public sealed class PanekitSoundServicesTests
{
    [Fact]
    public void The_shared_sounds_play_once_by_their_keys_which_a_game_may_replace()
    {
        // Both objects write to one recorder, so the single list below shows the calls in the
        // order made.
        var audio = new RecordingAudio();
        var sounds = new PanekitSoundServices(audio);
        var game = new GameSounds(audio);

        sounds.PlaySoundWin();
        sounds.PlaySoundLose();
        sounds.PlaySoundClick();
        game.PlaySoundWin();

        // The fields are key, loop flag, volume scale and fade seconds. Overriding the key
        // property alone turns "victory" into "fanfare", so the win sound reads its key through
        // that property.
        Assert.Equal(["victory false 1 1", "lose false 1 1", "click_button false 1 1", "fanfare false 1 1"], audio.Calls);
    }

    [Fact]
    public void Stopping_one_key_stops_every_sound_and_music_is_remembered_by_its_play_list()
    {
        var audio = new RecordingAudio();
        var sounds = new PanekitSoundServices(audio);
        Assert.Null(sounds.CurrentPlayList);

        // The key given here does not reach the audio service: the recorded call is the one that
        // stops all sound.
        sounds.StopSound("victory");
        sounds.PlayMusic("theme");

        Assert.Equal(["stop all sound", "music theme false 1 1 false"], audio.Calls);
        Assert.Equal("theme", sounds.CurrentPlayList);
    }

    private sealed class GameSounds(IAudioService audio) : PanekitSoundServices(audio)
    {
        public override string KeySoundWin => "fanfare";
    }

    private sealed class RecordingAudio : IAudioService
    {
        public List<string> Calls { get; } = new();

        public void PlaySound(string name, Engine.Audio.AudioSource sender) => Calls.Add("sender " + name);

        /// <summary>
        /// Boolean text is lower-cased because .NET writes "False". The defaults declared here
        /// apply only to calls made through this class; calls through the interface use the
        /// interface's own.
        /// </summary>
        public void PlaySound(string name, bool isLoop = false, float volumeScale = 1f, float fadeSeconds = 1f) =>
            Calls.Add($"{name} {isLoop.ToString().ToLowerInvariant()} {volumeScale} {fadeSeconds}");

        public void StopAllSound() => Calls.Add("stop all sound");

        public void StopAll() => Calls.Add("stop all");

        public void PlayPlayList(string musicName, bool random = false, float volumeScale = 1f, float fadeSeconds = 1f, bool persist = false) =>
            Calls.Add($"music {musicName} {random.ToString().ToLowerInvariant()} {volumeScale} {fadeSeconds} {persist.ToString().ToLowerInvariant()}");

        public void StopPlayList() => Calls.Add("stop music");

        public void StopAllPlayList() => Calls.Add("stop all music");

        public void PauseEverything() => Calls.Add("pause");

        public void ResumeEverything() => Calls.Add("resume");
    }
}
