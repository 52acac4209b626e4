namespace CorvaneModules.CloudSynchronization;

/// <summary>Holds fetched data until the game can take it.</summary>
public interface ISynchronizedDataRepository
{
    void Add(ICloudSynchronizable synchronizable, object data);

    /// <summary>Oldest first.</summary>
    List<DataContainer.Data> GetData();

    void RemoveDataForSynchronizable(Type synchronizableType);
}

/// <summary>The data that waits for delivery.</summary>
public sealed class DataContainer
{
    public List<Data> StoredData { get; } = [];

    /// <summary>What one synchronizable fetched in one pass.</summary>
    public sealed record Data(Type DataType, Type SynchronizableType, object? RawData);
}

/// <inheritdoc/>
public sealed class SynchronizedDataRepository(DataContainer container) : ISynchronizedDataRepository
{
    public void Add(ICloudSynchronizable synchronizable, object data) =>
        container.StoredData.Add(new(data.GetType(), synchronizable.GetType(), data));

    public List<DataContainer.Data> GetData() => container.StoredData;

    public void RemoveDataForSynchronizable(Type synchronizableType) =>
        container.StoredData.RemoveAll(record => record.SynchronizableType == synchronizableType);
}
