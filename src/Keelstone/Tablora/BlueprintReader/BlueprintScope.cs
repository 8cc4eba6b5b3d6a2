namespace Keelstone.Tablora.BlueprintReader;

/// <summary>Who a table is for; the loader skips <see cref="Server"/> tables and reads the others alike.</summary>
public enum BlueprintScope
{
    Client = 0,
    Server = 1,
    Both = 2,
    CLI = 3,
}
