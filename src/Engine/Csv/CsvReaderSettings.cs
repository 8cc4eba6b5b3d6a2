namespace Engine.Csv;

/// <summary>
/// The dialect a <see cref="CsvReader"/> reads. Immutable, so one instance can be shared by readers on any thread.
/// Cells are never trimmed and column names are matched exactly.
/// </summary>
public sealed class CsvReaderSettings
{
    public char Delimiter { get; init; } = ',';

    /// <summary>Encloses a field; inside a quoted field two quotes in a row stand for one.</summary>
    public char Quote { get; init; } = '"';

    /// <summary>A record whose first character is this one is skipped; none disables comments.</summary>
    public char? CommentPrefix { get; init; } = '#';

    /// <summary>Whether the first record names the columns.</summary>
    public bool HasHeaderRecord { get; init; } = true;

    /// <summary>Whether empty lines between records are skipped rather than read as one empty cell.</summary>
    public bool IgnoreBlankLines { get; init; } = true;
}
