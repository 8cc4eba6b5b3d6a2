using System.Collections;
using System.Globalization;
using System.Reflection;
using Engine.Injection;
using Engine.Signals;
using Keelstone.Tablora.BlueprintControlFlow;
using Keelstone.Tablora.BlueprintReader;
using Keelstone.Tablora.Signals;
using Keelstone.Utilities.Utils;

namespace Panekit.Scenes.Loading;

/// <summary>
/// Loads the table set and says what it holds. The loader logs a table that cannot be read and goes on; here such a
/// table fails the load, since the game cannot run on a partial set.
/// </summary>
public sealed class TableSetReport
{
    private readonly DiContainer _container;

    public TableSetReport(DiContainer container) => _container = container ?? throw new ArgumentNullException(nameof(container));

    /// <summary>Loads every table; "N of N tables, R rows (Name rows, ...)".</summary>
    /// <exception cref="InvalidDataException">Fewer tables were read than the game has.</exception>
    public async Task<string> Load(BlueprintReaderManager manager, SignalBus bus)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(bus);
        var gate = new object();
        int read = 0, registered = 0;
        // The loader fires one instance under its own lock; the last report of a pass is its final count.
        void OnRead(ReadBlueprintProgressSignal s)
        {
            lock (gate)
            {
                read = s.CurrentProgress;
                registered = s.MaxBlueprint;
            }
        }

        bus.Subscribe<ReadBlueprintProgressSignal>(OnRead);
        try
        {
            await manager.LoadBlueprint();
        }
        finally
        {
            bus.TryUnsubscribe<ReadBlueprintProgressSignal>(OnRead);
        }

        var tables = ClientTables();
        int readCount, expected;
        lock (gate)
        {
            readCount = read;
            // Tables meant for the server only are never read on the client.
            expected = registered - (ReflectionUtils.GetAllDerivedTypes(DerivedTypeRegistry.Shared, typeof(IGenericBlueprintReader)).Count - tables.Count);
            if (expected < 0 || registered == 0) expected = registered;
        }
        if (readCount < expected)
            throw new InvalidDataException($"{expected - readCount} of {expected} tables could not be read (see the errors above)");

        var rows = tables.Select(t => (t.Name, Rows: RowCount(_container.TryResolve(t.Type)))).ToList();
        var total = rows.Sum(r => r.Rows);
        var each = string.Join(", ", rows.Select(r => r.Name + " " + r.Rows.ToString(CultureInfo.InvariantCulture)));
        return $"{readCount} of {expected} tables, {total} rows ({each})";
    }

    // A by-row table counts its records; a by-column table is one record of settings.
    private static int RowCount(object? table) => table switch
    {
        null => 0,
        ICollection c => c.Count,
        _ => table.GetType().GetProperty("Count", typeof(int))?.GetValue(table) as int? ?? 1,
    };

    private static List<(Type Type, string Name)> ClientTables() =>
        ReflectionUtils.GetAllDerivedTypes(DerivedTypeRegistry.Shared, typeof(IGenericBlueprintReader))
            .Select(t => (Type: t, Attribute: t.GetCustomAttribute<BlueprintReaderAttribute>(inherit: false)))
            .Where(t => t.Attribute is { BlueprintScope: not BlueprintScope.Server })
            .Select(t => (t.Type, t.Attribute!.DataPath))
            .ToList();
}
