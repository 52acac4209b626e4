using CorvaneModules.CloudSynchronization;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Providers;

/// <summary>Decides when the game synchronises with the service, and when the modules are handed what came back.</summary>
public sealed class CloudSynchronizationController
{
    private const string LogCategory = "CloudSynchronizer";

    private readonly ICloudSynchronizer cloudSynchronizer;
    private readonly ICloudSynchronizableDataDistributor distributor;
    private readonly IDeviceRegistrator deviceRegistrator;
    private bool hasSynchronizedThisBoot;

    public CloudSynchronizationController(
        ICloudSynchronizer cloudSynchronizer,
        IFullScreenManager fullScreenManager,
        IApplicationLifeCycleEvents lifeCycle,
        ICloudSynchronizableDataDistributor distributor,
        IDeviceRegistrator deviceRegistrator
    )
    {
        this.cloudSynchronizer = cloudSynchronizer;
        this.distributor = distributor;
        this.deviceRegistrator = deviceRegistrator;
        lifeCycle.BootCompleted += () =>
        {
            // >> a PreChange hook: StartSynchronization(false) when the next owner is an IMainMapState

            // >> IStoryEvents.TaskEnded: StartSynchronization(false)

            lifeCycle.ApplicationWillEnterForeground += () => StartSynchronization(isNewSession: true);
            fullScreenManager.MidChange.Register(DistributeData);
            StartSynchronization(isNewSession: false);
        };
    }

    private void StartSynchronization(bool isNewSession) => new Fiber().Start(Synchronize(isNewSession));

    private IEnumerator Synchronize(bool isNewSession)
    {
        if (!hasSynchronizedThisBoot)
        {
            hasSynchronizedThisBoot = isNewSession = true;
            yield return deviceRegistrator.CreateOrUpdateDevice();
        }
        Log.Info(LogCategory, () => "Synchronization started");
        var ran = new EnumeratorResult<bool>();
        yield return cloudSynchronizer.Synchronize(ran, isNewSession);

        Log.Info(
            LogCategory,
            () => ran.value ? "Synchronization completed" : "Synchronization aborted, already in progress"
        );
        if (ran.value)
            distributor.Deliver();
    }

    private IEnumerator DistributeData(ChangeInfo change)
    {
        Log.Info(LogCategory, () => "Distributing synchronization data");
        if (change.NextOwner is ICorePlayFlow) // >> or IMapState
            distributor.Deliver();
        yield break;
    }
}
