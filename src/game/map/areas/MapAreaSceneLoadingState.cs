namespace Moravel.Map;

/// <summary>How many area scenes are loading and how many area bundles are downloading, across every map.</summary>
public interface IMapAreaSceneLoadingState
{
    int NumAreaLoadsInProgress { get; }
    int NumAreaDownloadsInProgress { get; }
}

/// <summary>The counters as the area scenes change them.</summary>
public interface IMapAreaSceneLoadingStateWriter : IMapAreaSceneLoadingState
{
    void AddLoad();

    void RemoveLoad();

    void AddDownload();

    void RemoveDownload();
}

/// <inheritdoc/>
public sealed class MapAreaSceneLoadingState : IMapAreaSceneLoadingStateWriter
{
    private int numAreaLoadsInProgress;
    private int numDownloadsInProgress;

    public int NumAreaLoadsInProgress => numAreaLoadsInProgress;

    public int NumAreaDownloadsInProgress => numDownloadsInProgress;

    public void AddLoad() => numAreaLoadsInProgress++;

    public void RemoveLoad() => numAreaLoadsInProgress--;

    public void AddDownload() => numDownloadsInProgress++;

    public void RemoveDownload() => numDownloadsInProgress--;
}
