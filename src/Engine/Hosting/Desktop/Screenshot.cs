using Engine.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.Hosting.Desktop;

/// <summary>Writes the back buffer, before it is presented, as a PNG file.</summary>
public static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        try
        {
            var w = device.PresentationParameters.BackBufferWidth;
            var h = device.PresentationParameters.BackBufferHeight;
            var data = new Color[w * h];
            device.GetBackBufferData(data);
            for (var i = 0; i < data.Length; i++) data[i].A = 255;
            using var texture = new Texture2D(device, w, h);
            texture.SetData(data);
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var file = File.Create(full);
            texture.SaveAsPng(file, w, h);
            EngineLog.Info($"Screenshot written to {full}");
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
