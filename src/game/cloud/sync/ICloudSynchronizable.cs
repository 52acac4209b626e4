using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.CloudSynchronization;

/// <summary>Which passes a synchronizable takes part in.</summary>
public enum SynchronizationFrequency
{
    /// <summary>Only the pass at start-up and at a return to the foreground.</summary>
    NewSession,

    /// <summary>Every pass.</summary>
    Resume,
}

/// <summary>Keeps some data from the game service fresh, fetching it in a pass and applying it at a safe moment.</summary>
public interface ICloudSynchronizable
{
    AuthenticationMode GetAuthenticationMode();

    SynchronizationFrequency GetSynchronizationFrequency();

    /// <summary>Fetches; a result left null means that there is nothing to apply.</summary>
    IEnumerator Synchronize(EnumeratorResult<object> result);

    void OnNewData(object? data);
}
