namespace CorvaneModules.MemoryMonitoring;

/// <summary>Hears of the system's warnings that memory runs low.</summary>
public interface IApplicationLowMemoryListener
{
    void OnApplicationLowMemory();
}

/// <summary>The memory figures of the moment, and who is told when the system warns of low memory.</summary>
public interface IMemoryMonitor
{
    int CurrentRamKb { get; }
    int CurrentVRamKb { get; }
    void AddApplicationLowMemoryListener(IApplicationLowMemoryListener listener);
    void RemoveApplicationLowMemoryListener(IApplicationLowMemoryListener listener);
}

/// <summary>Passes every low-memory warning on to its listeners, in the order they came.</summary>
public sealed class MemoryMonitor : IMemoryMonitor
{
    private readonly ILowMemoryEventWrapper lowMemory;
    private readonly IMemoryProvider ram;
    private readonly IMemoryProvider vram;
    private readonly List<IApplicationLowMemoryListener> listeners = [];

    public MemoryMonitor(ILowMemoryEventWrapper lowMemory, IMemoryProvider ram, IMemoryProvider vram)
    {
        (this.lowMemory, this.ram, this.vram) = (lowMemory, ram, vram);
        lowMemory.OnLowMemory += OnLowMemory;
    }

    ~MemoryMonitor()
    {
        lowMemory.OnLowMemory -= OnLowMemory;
        listeners.Clear();
    }

    public int CurrentRamKb => ram.CurrentKb;
    public int CurrentVRamKb => vram.CurrentKb;

    public void AddApplicationLowMemoryListener(IApplicationLowMemoryListener listener) => listeners.Add(listener);

    public void RemoveApplicationLowMemoryListener(IApplicationLowMemoryListener listener) =>
        listeners.Remove(listener);

    private void OnLowMemory()
    {
        foreach (var listener in listeners.ToList())
            listener.OnApplicationLowMemory();
    }
}
