namespace Moravel.Map;

/// <summary>What area streaming needs of the machine: the size of its graphics memory, and a release of unused assets.</summary>
public static class MapAreaEngine
{
    /// <summary>What a desktop machine without a report of its own is taken to have.</summary>
    public const int DefaultGraphicsMemorySizeMb = 2048;

    static MapAreaEngine() =>
        StaticState.Register(
            typeof(MapAreaEngine),
            () => (GraphicsMemorySizeMb, GraphicsMemoryChanged) = (DefaultGraphicsMemorySizeMb, null)
        );

    public static int GraphicsMemorySizeMb { get; private set; } = DefaultGraphicsMemorySizeMb;

    /// <summary>Raised when the size is set, so that budgets that are a share of it are worked out again.</summary>
    public static event Action? GraphicsMemoryChanged;

    public static void SetGraphicsMemorySizeMb(int megabytes)
    {
        GraphicsMemorySizeMb = Math.Max(0, megabytes);
        GraphicsMemoryChanged?.Invoke();
    }

    /// <summary>
    /// An asset that nothing refers to is an object like any other, so releasing the unused ones is a collection. It
    /// takes a frame, as the release does on machines that do it in the background.
    /// </summary>
    public static IEnumerator UnloadUnusedAssets()
    {
        GC.Collect();
        yield return null;
    }

    /// <summary>Asks for the release without waiting for it.</summary>
    public static void RequestUnloadUnusedAssets() => GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
}
