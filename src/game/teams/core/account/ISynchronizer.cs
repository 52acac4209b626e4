namespace CorvaneModules.Teams;

/// <summary>A background synchronisation that may be restarted and waited for.</summary>
public interface ISynchronizer
{
    event Action SynchronizationStarted;
    event Action SynchronizationEnded;

    void StartSynchronizing();

    IEnumerator WaitForSynchronization();
}
