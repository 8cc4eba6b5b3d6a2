namespace Panekit.Creative;

/// <summary>Fired when the creative level field has set the current level; a build that uses the field declares it.</summary>
public sealed class ChangeLevelCreativeSignal(int level)
{
    public int Level { get; } = level;
}
