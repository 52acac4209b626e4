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

    public virtual TMetaData? GetMetaData(TItemType item) => GetMetaData<TMetaData>(item);

    public virtual T? GetMetaData<T>(TItemType item)
        where T : TMetaData
    {
        if (cachedMetaDataPerItem.TryGetValue($"{item}", out var metaData))
            return metaData as T;
        EngineLog.Error($"No meta data asset found for '{item}' in folder '{MetaDataAssetFolder}'");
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
