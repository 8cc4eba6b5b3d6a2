using Engine.Injection;

namespace Engine.Tests.Injection;

// Small classes shared by the container tests.

public interface IAlpha
{
}

public interface IBeta
{
}

public interface IGamma
{
}

/// <summary>Counts constructions; bound as an instance so that each test has its own.</summary>
public sealed class CreationLog
{
    public int Count;
    public readonly List<string> Events = new();

    public void Add(string e)
    {
        lock (Events) Events.Add(e);
    }
}

public sealed class Counted : IAlpha, IBeta, IGamma
{
    public Counted(CreationLog log) => log.Count++;
}

public sealed class AlphaOne : IAlpha
{
}

public sealed class AlphaTwo : IAlpha
{
}

public sealed class AlphaThree : IAlpha
{
}

public sealed class Plain
{
}

public sealed class NeedsAlpha
{
    public NeedsAlpha(IAlpha alpha) => Alpha = alpha;

    public IAlpha Alpha { get; }
}

public sealed class OtherNeedsAlpha
{
    public OtherNeedsAlpha(IAlpha alpha) => Alpha = alpha;

    public IAlpha Alpha { get; }
}

public sealed class Model
{
    public string Name { get; init; } = "";
}
