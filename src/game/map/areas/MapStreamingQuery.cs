namespace Moravel.Map;

/// <summary>Streaming lasts while an atlas pass waits or an area downloads or loads.</summary>
public sealed class MapStreamingQuery(IMapAtlasLinkerState atlasLinkerState, IMapAreaSceneLoadingState loadingState)
    : IMapStreamingQuery
{
    public bool IsStreaming =>
        atlasLinkerState.NumLinkBatchesDirty > 0
        || loadingState.NumAreaLoadsInProgress > 0
        || loadingState.NumAreaDownloadsInProgress > 0;
}
