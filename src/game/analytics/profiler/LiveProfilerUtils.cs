using Orvelind.Engine.Graphics;

namespace CorvaneModules.LiveProfiling;

/// <summary>The memory figures that the profiler and the overlay show.</summary>
public static class LiveProfilerUtils
{
    /// <summary>The managed heap, without collecting first.</summary>
    public static int GetHeapMemoryKB() => Kilobytes(GC.GetTotalMemory(forceFullCollection: false));

    /// <summary>Everything the process holds in memory.</summary>
    public static int GetApplicationMemoryKB() => Kilobytes(Environment.WorkingSet);

    public static int GetMemoryKB() => GetHeapMemoryKB();

    public static int GetTextureMemoryKB() => (int)Math.Min(int.MaxValue, GraphicsMemory.TextureBytes >> 10);

    /// <summary>What the runtime has committed for the heap, used or not.</summary>
    public static int GetReservedMemoryKB() => Kilobytes(GC.GetGCMemoryInfo().TotalCommittedBytes);

    /// <summary>The charge from 0 to 1, or -1 for a machine that has no battery or does not say.</summary>
    public static float GetBatteryLevel()
    {
        const string supplies = "/sys/class/power_supply";
        var capacity = Directory.Exists(supplies)
            ? Directory
                .EnumerateDirectories(supplies, "BAT*")
                .Select(battery => Path.Combine(battery, "capacity"))
                .FirstOrDefault(File.Exists)
            : null;
        return capacity != null && int.TryParse(File.ReadAllText(capacity).Trim(), out var percent)
            ? percent / 100f
            : -1;
    }

    private static int Kilobytes(long bytes) => (int)Math.Min(int.MaxValue, bytes / 1024);
}
