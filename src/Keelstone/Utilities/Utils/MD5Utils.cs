using System.Security.Cryptography;
using Engine.Diagnostics;

namespace Keelstone.Utilities.Utils;

public static class MD5Utils
{
    /// <summary>
    /// The MD5 digest of the file's bytes as 32 upper-case hexadecimal digits. Never throws: a missing or unreadable
    /// file is logged as an exception entry and gives the empty text.
    /// </summary>
    public static string GetMD5HashFromFile(string filePath)
    {
        try
        {
            using var md5 = MD5.Create();
            using var stream = File.OpenRead(filePath);
            return Convert.ToHexString(md5.ComputeHash(stream));
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
            return string.Empty;
        }
    }
}
