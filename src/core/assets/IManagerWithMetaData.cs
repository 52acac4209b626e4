namespace Corvane;

/// <summary>A catalogue of items, each described by an authored asset.</summary>
public interface IManagerWithMetaData<in TItemType, TMetaData>
    where TMetaData : Asset
{
    TMetaData? GetMetaData(TItemType item);

    /// <summary>The item's description if it is of this kind; an item without any is logged as an error.</summary>
    T? GetMetaData<T>(TItemType item)
        where T : TMetaData;

    IEnumerable<TMetaData> GetAllMetaData();

    IEnumerable<T> GetAllMetaDataOf<T>()
        where T : TMetaData;
}
