namespace Keelstone.Tablora.BlueprintControlFlow;

/// <summary>A table-set archive unpacks past the bounds of <see cref="TableSetArchive"/>; its tables are not used.</summary>
public sealed class TableSetTooLargeException : IOException
{
    public TableSetTooLargeException(string message)
        : base(message)
    {
    }
}
