namespace Engine.Audio;

public enum AudioEventKind
{
    Play,
    Pause,
    Resume,
    Stop,
}

/// <summary>What the recording backend saw: one voice changing state, with its volume at that moment.</summary>
public sealed record AudioEvent(long Frame, AudioEventKind Kind, string Clip, string Source, float Volume, bool Looped, bool OneShot);
