using Engine.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Hosting.Desktop;

/// <summary>Writes the back buffer, before it is presented, as a PNG file.</summary>
public static class Screenshot
{
    /// <summary>
    /// Null when <paramref name="path"/> can take the screenshot (its folder is created); otherwise why not. Run
    /// before the window opens, so a run of many frames does not end in a file that cannot be written.
    /// </summary>
    public static string? PathProblem(string path)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return $"{full} is a folder; give the path of a .png file";
        var folder = Path.GetDirectoryName(full)!;
        if (WritableFolder.Problem(folder) is { } problem) return $"its folder {folder} cannot be used: {problem}";
        if (!File.Exists(full)) return null;
        try
        {
            // Opened without truncating: a check must not destroy the picture of an earlier run.
            using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{full} cannot be written ({WritableFolder.Reason(e)})";
        }
    }

    /// <summary>Null when the file was written; otherwise the one-line reason (also logged).</summary>
    public static string? Save(GraphicsDevice device, string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            var w = device.PresentationParameters.BackBufferWidth;
            var h = device.PresentationParameters.BackBufferHeight;
            var data = new Color[w * h];
            device.GetBackBufferData(data);
            for (var i = 0; i < data.Length; i++) data[i].A = 255;
            using var texture = new Texture2D(device, w, h);
            texture.SetData(data);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var file = File.Create(full);
            texture.SaveAsPng(file, w, h);
            EngineLog.Info($"Screenshot written to {full}");
            return null;
        }
        catch (Exception e)
        {
            var reason = $"--screenshot: could not write {full} ({(e is IOException or UnauthorizedAccessException ? WritableFolder.Reason(e) : e.Message)}).";
            EngineLog.Error(reason);
            return reason;
        }
    }
}
