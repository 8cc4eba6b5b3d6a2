using Engine.Scene;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>One pool a <see cref="StartupPool"/> creates: its template and how many copies it starts with.</summary>
public sealed class StartupPoolModel
{
    /// <summary>Copies made at creation.</summary>
    public int Size { get; set; }

    /// <summary>The template pooled.</summary>
    public ObjectTemplate? Template { get; set; }
}
