namespace CorvaneModules.GameCore.PlayLevel;

// Gates and rewards take places among the entries, the dots of a map, without counting as levels.
public abstract partial class LevelDatabase
{
    [NotAuthored]
    private readonly Dictionary<(int Index, Type Skipped), int> nonGateIndexToDotIndexCache = [];

    [NotAuthored]
    private readonly Dictionary<(int Index, Type Skipped), int> dotIndexToNonGateIndexCache = [];

    public int GetGateIndex(int entryIndex) => GateAt(entryIndex)?.GateIndex ?? LevelProxy.INVALID_INDEX;

    public LevelStub? GetGateStubFromIndex(int gateIndex) =>
        LevelStubs.Where((_, entry) => GateAt(entry)?.GateIndex == gateIndex).FirstOrDefault();

    /// <summary>From a position that counts levels only to the position among all entries.</summary>
    public int NonGateIndexToDotIndex(ILevelProxy levelProxy, Type? metaDataType = null)
    {
        var key = (levelProxy.Index, Skipped: metaDataType ?? typeof(GateMetaData));
        if (key.Index < 0)
            return key.Index;
        if (nonGateIndexToDotIndexCache.TryGetValue(key, out var dotIndex))
            return dotIndex;
        dotIndex = key.Index;
        for (var entry = 0; entry <= dotIndex; entry++)
            if (MetaDataAt(entry)?.GetType() == key.Skipped)
                dotIndex++;
        return nonGateIndexToDotIndexCache[key] = dotIndex;
    }

    /// <summary>From the position among all entries to the position that counts levels only.</summary>
    public int DotIndexToNonGateIndex(ILevelProxy levelProxy, Type? metaDataType = null)
    {
        var key = (levelProxy.Index, Skipped: metaDataType ?? typeof(GateMetaData));
        if (key.Index < 0)
            return key.Index;
        if (dotIndexToNonGateIndexCache.TryGetValue(key, out var levelIndex))
            return levelIndex;
        var skipped = Enumerable.Range(0, key.Index + 1).Count(entry => MetaDataAt(entry)?.GetType() == key.Skipped);
        return dotIndexToNonGateIndexCache[key] = key.Index - skipped;
    }

    /// <summary>How many reward entries of the proxy's collection come before it.</summary>
    public int GetRewardAssetIndex(ILevelProxy levelProxy) =>
        (levelProxy.LevelCollection?.LevelStubs ?? [])
            .Where(stub => stub.MetaClassType == nameof(RewardLevelMetaData))
            .TakeWhile(stub => stub.index != levelProxy.Index)
            .Count();

    private GateMetaData? GateAt(int entry) => MetaDataAt(entry) as GateMetaData;

    private LevelMetaData? MetaDataAt(int entry) =>
        entry >= 0 && entry < LevelStubs.Count ? this.GetLevelMetaData(entry) : null;
}
