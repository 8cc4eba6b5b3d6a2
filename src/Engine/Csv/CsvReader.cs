using System.Text;

namespace Engine.Csv;

/// <summary>
/// A forward-only reader of CSV text held in one string. <see cref="Read"/> consumes the header record on its first
/// call and then moves from data record to data record; fields of the current record are read by index or by the
/// index of a column name.
/// </summary>
public sealed class CsvReader
{
    private readonly string _text;
    private readonly CsvReaderSettings _settings;
    private readonly StringBuilder _field = new();
    private int _position;
    private string[]? _header;
    private Dictionary<string, int>? _headerIndex;
    private HashSet<string>? _duplicateNames;
    private string[] _record = [];
    private bool _started;
    private int _line = 1;

    public CsvReader(string? text, CsvReaderSettings settings)
    {
        _text = text ?? string.Empty;
        _settings = settings ?? throw new ArgumentNullException(nameof(settings));
        if (_text.Length > 0 && _text[0] == '\uFEFF') _position = 1;
    }

    /// <summary>The column names, once the header record has been read.</summary>
    public IReadOnlyList<string>? HeaderRecord => _header;

    /// <summary>The cells of the current record as written (it may hold fewer or more cells than the header).</summary>
    public IReadOnlyList<string> CurrentRecord => _record;

    /// <summary>The 1-based line on which the current record starts; 0 before the first record.</summary>
    public int LineNumber { get; private set; }

    /// <summary>How many fields can be read by index: the header's column count, or the record's own without a header.</summary>
    public int FieldCount => _header?.Length ?? _record.Length;

    /// <summary>Moves to the next data record; false at the end of the text.</summary>
    /// <exception cref="FormatException">A quoted field is not closed before the text ends.</exception>
    public bool Read()
    {
        if (!_started)
        {
            _started = true;
            if (_settings.HasHeaderRecord && !ReadHeader()) return false;
        }
        var record = NextRecord();
        if (record is null)
        {
            _record = [];
            return false;
        }
        _record = record;
        return true;
    }

    /// <summary>The cell at a column index; a cell the record lacks reads as empty text.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is negative or not below <see cref="FieldCount"/> ("ordinal").</exception>
    public string GetField(int index)
    {
        if (index < 0 || index >= FieldCount)
            throw new ArgumentOutOfRangeException("ordinal", index, $"The column index must be below the column count {FieldCount}.");
        return index < _record.Length ? _record[index] : string.Empty;
    }

    /// <summary>The index of a column by its exact, case-sensitive name.</summary>
    /// <exception cref="IndexOutOfRangeException">No column has that name.</exception>
    /// <exception cref="InvalidOperationException">Two or more columns have that name.</exception>
    public int GetFieldIndex(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_headerIndex is null) throw new InvalidOperationException("The header record has not been read.");
        if (_duplicateNames!.Contains(name))
            throw new InvalidOperationException($"The column name '{name}' is ambiguous: it occurs more than once in the header.");
        if (!_headerIndex.TryGetValue(name, out var index))
            throw new IndexOutOfRangeException($"Field with name '{name}' does not exist in the header.");
        return index;
    }

    /// <summary>The cell of a named column in the current record.</summary>
    public string GetField(string name) => GetField(GetFieldIndex(name));

    private bool ReadHeader()
    {
        var header = NextRecord();
        if (header is null) return false;
        _header = header;
        _headerIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        _duplicateNames = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < header.Length; i++)
        {
            if (!_headerIndex.TryAdd(header[i], i)) _duplicateNames.Add(header[i]);
        }
        return true;
    }

    private string[]? NextRecord()
    {
        while (_position < _text.Length)
        {
            var c = _text[_position];
            if (c is '\r' or '\n' && _settings.IgnoreBlankLines)
            {
                SkipLineEnd();
                continue;
            }
            if (_settings.CommentPrefix is { } comment && c == comment)
            {
                while (_position < _text.Length && _text[_position] is not ('\r' or '\n')) _position++;
                SkipLineEnd();
                continue;
            }
            LineNumber = _line;
            return ParseRecord();
        }
        return null;
    }

    private string[] ParseRecord()
    {
        var fields = new List<string>();
        while (true)
        {
            ParseField();
            fields.Add(_field.ToString());
            if (_position >= _text.Length) return fields.ToArray();
            var c = _text[_position];
            if (c == _settings.Delimiter)
            {
                _position++;
                // A delimiter at the very end still opens one last, empty field.
                if (_position >= _text.Length)
                {
                    fields.Add(string.Empty);
                    return fields.ToArray();
                }
                continue;
            }
            SkipLineEnd();
            return fields.ToArray();
        }
    }

    // Leaves _position on the delimiter, the line end or the end of the text.
    private void ParseField()
    {
        _field.Clear();
        if (_position < _text.Length && _text[_position] == _settings.Quote)
        {
            var startLine = _line;
            _position++;
            while (true)
            {
                if (_position >= _text.Length)
                    throw new FormatException($"A quoted field that starts on line {startLine} is not closed.");
                var c = _text[_position];
                if (c == _settings.Quote)
                {
                    if (_position + 1 < _text.Length && _text[_position + 1] == _settings.Quote)
                    {
                        _field.Append(c);
                        _position += 2;
                        continue;
                    }
                    _position++;
                    break;
                }
                if (c == '\n' || (c == '\r' && (_position + 1 >= _text.Length || _text[_position + 1] != '\n'))) _line++;
                _field.Append(c);
                _position++;
            }
        }
        // Unquoted text, and anything after a closing quote, is taken as written.
        while (_position < _text.Length)
        {
            var c = _text[_position];
            if (c == _settings.Delimiter || c is '\r' or '\n') return;
            _field.Append(c);
            _position++;
        }
    }

    private void SkipLineEnd()
    {
        if (_position >= _text.Length) return;
        if (_text[_position] == '\r') _position++;
        if (_position < _text.Length && _text[_position] == '\n') _position++;
        _line++;
    }
}
