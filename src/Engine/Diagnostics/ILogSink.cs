namespace Engine.Diagnostics;

/// <summary>Receives engine log entries. Called under the log's lock, from any thread.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);

    /// <summary>Pushes buffered entries out; called at the end of every frame and at exit.</summary>
    void Flush() { }
}
