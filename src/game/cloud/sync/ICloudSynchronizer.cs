namespace CorvaneModules.CloudSynchronization;

/// <summary>Runs every registered synchronizable in turn, one pass at a time.</summary>
public interface ICloudSynchronizer
{
    /// <summary>Within one authentication mode a higher priority runs earlier.</summary>
    void RegisterCloudSynchronizable(ICloudSynchronizable cloudSynchronizable, int priority);

    /// <summary>Runs a pass; the result is false when another is still running.</summary>
    IEnumerator Synchronize(EnumeratorResult<bool> enumeratorResult, bool isNewSession);
}

/// <summary>Announces the start and the end of a pass.</summary>
public interface ISynchronizationEvents
{
    event Action SynchronizationStarted;

    event Action SynchronizationCompleted;
}
