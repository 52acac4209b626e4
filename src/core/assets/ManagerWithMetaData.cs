namespace Corvane;

/// <summary>Loads a folder of item descriptions once; an item's text form is the name of its asset.</summary>
public abstract class ManagerWithMetaData<TItemType, TMetaData> : IManagerWithMetaData<TItemType, TMetaData>
    where TMetaData : Asset
{
    private readonly OrderedDictionary<string, TMetaData> cachedMetaDataPerItem = [];

    protected ManagerWithMetaData() => CacheAllMetaData();

    public int MetaDataCount => cachedMetaDataPerItem.Count;

    /// <summary>Read during construction, so it must not depend on the subclass's constructor.</summary>
    protected abstract string MetaDataAssetFolder { get; }

    public virtual TMetaData? GetMetaData(TItemType item) => Find(item);

    public virtual T? GetMetaData<T>(TItemType item)
        where T : TMetaData => Find(item) as T;

    // Neither generic nor interpolating the item: the code warmer compiles a manager's methods for its item's struct,
    // but not a generic method's nor the text handler's for that struct, which the level's start view and the
    // leagues' intros compiled in their frames.
    private TMetaData? Find(TItemType item)
    {
        var name = item?.ToString() ?? "";
        if (cachedMetaDataPerItem.TryGetValue(name, out var metaData))
            return metaData;
        EngineLog.Error($"No meta data asset found for '{name}' in folder '{MetaDataAssetFolder}'");
        return null;
    }

    public virtual IEnumerable<TMetaData> GetAllMetaData() => GetAllMetaDataOf<TMetaData>();

    public virtual IEnumerable<T> GetAllMetaDataOf<T>()
        where T : TMetaData => cachedMetaDataPerItem.Values.OfType<T>();

    private void CacheAllMetaData()
    {
        foreach (var metaData in Resources.LoadAll<TMetaData>(AssetPathUtility.BelowResources(MetaDataAssetFolder)))
            cachedMetaDataPerItem[metaData.Name] = metaData;
    }
}
