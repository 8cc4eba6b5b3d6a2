using Engine.Scene;

namespace Keelstone.Utilities.ObjectPool;

/// <summary>One pool a <see cref="StartupPool"/> creates: its template and how many copies it starts with.</summary>
public sealed class StartupPoolModel
{
    public int Size { get; set; }

    public ObjectTemplate? Template { get; set; }
}
