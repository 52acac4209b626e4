/*
 * Picks the current sequence by wrapping GetSequenceIndex over the stubs, and addresses a level by
 * that sequence and its index within it.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>A database of equally long level sequences, of which one is current.</summary>
public abstract class SequenceLevelDatabase : LevelDatabase
{
    /// <summary>
    /// With 3 stubs, sequence index 7 gives 1.
    /// </summary>
    public int SequenceIndexModulo =>
        LevelStubs.Count == 0 ? LevelProxy.INVALID_INDEX : GetSequenceIndex() % LevelStubs.Count;

    /// <summary>
    /// Loads the first sequence and lets its length stand for all.
    /// </summary>
    public override int NumberOfAvailableLevels =>
        ((LevelGroupAsset)new LevelProxy(this, 0).LevelAsset).NumberOfAvailableLevels;

    public abstract int GetSequenceIndex();

    public override LevelProxy GetLevel(int levelIndex) =>
        SequenceIndexModulo is var sequence and not LevelProxy.INVALID_INDEX
            ? new(this, sequence, levelIndex)
            : LevelProxy.Invalid;
}
