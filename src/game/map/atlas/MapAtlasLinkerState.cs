/*
 * Counts the running and the dirty link batches of all linkers that share the instance; each add
 * needs exactly one matching remove, because nothing resets the counts.
 */
namespace Moravel.Map;

/// <inheritdoc/>
public sealed class MapAtlasLinkerState : IMapAtlasLinkerStateWriter
{
    private int numLinkBatchesRunning;
    private int numLinkBatchesDirty;

    public int NumLinkBatchesRunning => numLinkBatchesRunning;

    public int NumLinkBatchesDirty => numLinkBatchesDirty;

    /// <summary>
    /// One dirty batch and none running still counts as streaming.
    /// </summary>
    public bool IsStreaming => numLinkBatchesDirty >= 1 || numLinkBatchesRunning > 0;

    public void AddRunningLinkBatch() => numLinkBatchesRunning++;

    public void RemoveRunningLinkBatch() => numLinkBatchesRunning--;

    public void AddDirtyLinkBatch() => numLinkBatchesDirty++;

    public void RemoveDirtyLinkBatch() => numLinkBatchesDirty--;
}
