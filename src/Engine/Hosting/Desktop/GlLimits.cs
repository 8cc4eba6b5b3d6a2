using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Engine.Hosting.Desktop;

/// <summary>
/// Asks the GL device behind the window how large a frame it can draw and read back. The framework keeps that
/// to itself, so the question goes through the windowing library it already loaded.
/// </summary>
internal static class GlLimits
{
    private const int MaxTextureSize = 0x0D33;
    private const int MaxViewportDims = 0x0D3A;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetProcAddress([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void GetIntegerv(int name, [Out] int[] values);

    /// <summary>
    /// The largest width and height the current GL context can draw into and copy to a texture (the screenshot
    /// does); null when it cannot be asked. Call on the thread that owns the context, after the device exists.
    /// </summary>
    public static (int Width, int Height)? MaxFrame()
    {
        try
        {
            if (!NativeLibrary.TryLoad(SdlName, typeof(Game).Assembly, null, out var sdl)) return null;
            if (!NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var lookup)) return null;
            var proc = Marshal.GetDelegateForFunctionPointer<GetProcAddress>(lookup)("glGetIntegerv");
            if (proc == 0) return null;
            var get = Marshal.GetDelegateForFunctionPointer<GetIntegerv>(proc);
            var texture = new int[4];
            var viewport = new int[4];
            get(MaxTextureSize, texture);
            get(MaxViewportDims, viewport);
            if (texture[0] <= 0 || viewport[0] <= 0 || viewport[1] <= 0) return null;
            return (Math.Min(texture[0], viewport[0]), Math.Min(texture[0], viewport[1]));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return null;
        }
    }

    private static string SdlName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
}
