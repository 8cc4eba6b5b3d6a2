using Engine.Diagnostics;

namespace Panekit.Utils;

/// <summary>A rough class of the device from its processors and memory.</summary>
public static class PerformanceUtil
{
    /// <summary>
    /// Graphics memory in MB as the platform reports it; the desktop driver does not tell, so it stays 0 (read as the
    /// lowest class) unless the host sets it.
    /// </summary>
    public static int GraphicsMemorySizeMb { get; set; }

    public static int SystemMemorySizeMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static Quality CheckDevicePerformance() => CheckDevicePerformance(Environment.ProcessorCount, SystemMemorySizeMb);

    public static Quality CheckDevicePerformance(int processorCount, int systemMemoryMb)
    {
        if (processorCount < 3 && systemMemoryMb <= 2048) return Quality.Low;
        if (processorCount > 3 && systemMemoryMb > 4095) return Quality.High;
        return Quality.Medium;
    }

    public static Quality CheckDevicePerformanceByVram() => CheckDevicePerformanceByVram(GraphicsMemorySizeMb);

    public static Quality CheckDevicePerformanceByVram(int graphicsMemoryMb)
    {
        EngineLog.Info("Device VRAM: " + graphicsMemoryMb + " MB");
        if (graphicsMemoryMb < 512) return Quality.Low;
        return graphicsMemoryMb < 2048 ? Quality.Medium : Quality.High;
    }
}
