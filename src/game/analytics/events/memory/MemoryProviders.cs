using CorvaneModules.LiveProfiling;

namespace CorvaneModules.MemoryMonitoring;

/// <summary>One figure of memory, in kilobytes.</summary>
public interface IMemoryProvider
{
    int CurrentKb { get; }
}

/// <summary>The memory that the process holds.</summary>
public sealed class RamProvider : IMemoryProvider
{
    public int CurrentKb => LiveProfilerUtils.GetApplicationMemoryKB();
}

/// <summary>The memory that the game's textures take on the GPU.</summary>
public sealed class VRamProvider : IMemoryProvider
{
    public int CurrentKb => LiveProfilerUtils.GetTextureMemoryKB();
}
