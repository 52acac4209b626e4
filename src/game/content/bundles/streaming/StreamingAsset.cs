namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>A large picture or template that is fetched when it is first needed and dropped when its last user lets go.</summary>
public interface IStreamingAsset
{
    /// <summary>The owner's callback: <see cref="Asset"/> has come, gone or been replaced.</summary>
    Action? AssetChanged { get; set; }
    AssetReference Source { get; }
    EngineObject? Asset { get; }
    bool IsLocal { get; }

    void InvokeAssetChanged();
    void Load();
    void Unload();

    /// <summary>Brings the asset into the cache without keeping it loaded.</summary>
    void StartDownload();
    bool IsDownloaded();
}

/// <inheritdoc/>
public sealed class StreamingAsset(string guid, bool isLocal = false) : IStreamingAsset
{
    public StreamingAsset()
        : this("") { }

    [field: NotAuthored]
    public Action? AssetChanged { get; set; }

    [Authored]
    public AssetReference Source { get; private set; } = new(guid);

    [Authored]
    public bool IsLocal { get; private set; } = isLocal;

    public EngineObject? Asset => Controller?.GetAsset(Source.Guid);

    private static IDownloadController? Controller => StreamingAssetDependencies.Instance?.DownloadController;

    public T? GetAsset<T>()
        where T : EngineObject => (T?)Asset;

    public void InvokeAssetChanged() => AssetChanged?.Invoke();

    public void Load()
    {
        Controller?.Load(Source.Guid, IsLocal, InvokeAssetChanged);
        if (Controller == null || Asset != null)
            InvokeAssetChanged();
    }

    public void Unload() => Controller?.Unload(Source.Guid, InvokeAssetChanged);

    public void StartDownload()
    {
        Load();
        Unload();
    }

    public bool IsDownloaded() => Controller?.IsAssetCached(Source.Guid) == true;
}

/// <summary>What streaming assets need of the running game.</summary>
public interface IStreamingAssetDependencies
{
    IDownloadController DownloadController { get; }
}

/// <summary>Shared by the process, since streaming assets are made by content and not by constructors.</summary>
public sealed record StreamingAssetDependencies(IDownloadController DownloadController) : IStreamingAssetDependencies
{
    static StreamingAssetDependencies() =>
        StaticState.Register(typeof(StreamingAssetDependencies), static () => Instance = null);

    public static IStreamingAssetDependencies? Instance { get; private set; }

    public static void CreateInstance(IDownloadController controller) =>
        Instance = new StreamingAssetDependencies(controller);
}
