using Engine.Diagnostics;
using Engine.Runtime;

namespace Keelstone.Tablora.BlueprintControlFlow;

/// <summary>
/// Copies a table-set archive shipped with the application into the persistent data folder. Nothing runs it in
/// this game; the loader still verifies any archive there against the announced hash before reading it.
/// </summary>
public class PreProcessBlueprintMobile
{
    /// <summary>The shipped archive's file name, in the streaming-assets folder.</summary>
    public const string FileName = "Blueprints_v1.0.zip";

    /// <summary>Copies the shipped archive over the one in the persistent data folder.</summary>
    /// <exception cref="FileNotFoundException">No archive is shipped.</exception>
    public virtual async Task LoadStreamAsset()
    {
        var content = EngineRuntime.Current.Content;
        var bytes = await File.ReadAllBytesAsync(Path.Combine(content.StreamingAssets, FileName));
        var folder = content.EnsureDataDirectory();
        var target = Path.Combine(folder, FileName);
        // Written aside and renamed, so an interrupted copy never leaves half an archive under the real name.
        var partial = target + ".part";
        await File.WriteAllBytesAsync(partial, bytes);
        File.Move(partial, target, overwrite: true);
        EngineLog.Info("Move Blueprint To " + folder + "/" + FileName);
    }
}
