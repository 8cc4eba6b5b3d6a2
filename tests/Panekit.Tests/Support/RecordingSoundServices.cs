using Keelstone.Utilities.AudioService;

namespace Panekit.Tests.Support;

/// <summary>The sound front, recording the shared sounds asked for instead of playing them.</summary>
public sealed class RecordingSoundServices() : PanekitSoundServices(new RecordingAudio())
{
    public List<string> Played { get; } = new();

    public override void PlaySoundWin() => Played.Add(KeySoundWin);

    public override void PlaySoundLose() => Played.Add(KeySoundLose);

    public override void PlaySoundClick() => Played.Add(KeySoundClick);
}
