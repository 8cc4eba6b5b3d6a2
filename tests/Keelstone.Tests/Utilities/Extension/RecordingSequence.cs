using System.Collections;

namespace Keelstone.Tests.Utilities.Extension;

/// <summary>
/// A sequence whose cursors write "name.get", "name.next" and "name.dispose" into a shared log, so tests can see
/// when inputs are taken, advanced and released. Ended cursors keep answering false.
/// </summary>
internal sealed class RecordingSequence<T>(string name, List<string> log, params T[] items) : IEnumerable<T>
{
    public bool ThrowOnDispose { get; init; }

    public int Advances => log.Count(e => e == name + ".next");

    public IEnumerator<T> GetEnumerator()
    {
        log.Add(name + ".get");
        return new Cursor(this);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private sealed class Cursor(RecordingSequence<T> owner) : IEnumerator<T>
    {
        private int _position = -1;

        public T Current => owner.Items[_position];
        object? IEnumerator.Current => Current;

        public bool MoveNext()
        {
            owner.Log.Add(owner.Name + ".next");
            if (_position < owner.Items.Length) _position++;
            return _position < owner.Items.Length;
        }

        public void Reset() => throw new NotSupportedException();

        public void Dispose()
        {
            owner.Log.Add(owner.Name + ".dispose");
            if (owner.ThrowOnDispose) throw new InvalidOperationException(owner.Name + " dispose failed");
        }
    }

    private string Name => name;
    private List<string> Log => log;
    private T[] Items => items;
}

internal static class CursorLog
{
    /// <summary>The events of one kind ("get", "next", "dispose") in the order they happened.</summary>
    public static List<string> Of(this List<string> log, string kind) =>
        log.Where(e => e.EndsWith("." + kind)).ToList();
}
