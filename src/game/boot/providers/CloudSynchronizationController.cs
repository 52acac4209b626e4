/*
 * Starts synchronisation runs and has the distributor deliver their results. Nothing is hooked up
 * until the boot completes; from then on a run starts at once, after each story task, on return to
 * the foreground and before a change to the main map. Each run has its own fiber, so its starter
 * does not wait for it. Delivery happens at the end of a run that really ran, and midway through
 * changes to a map or to level play.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using Moravel.Map;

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
        IStoryEvents storyEvents,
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
            // Hooked up only here, so screen changes and task ends during the boot start no run.
            fullScreenManager.PreChange.Register(SynchronizeBeforeTheMap);
            storyEvents.TaskEnded += _ => StartSynchronization(isNewSession: false);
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
            // The first run counts as a new session whatever was asked: the boot passes false, but
            // the synchronizer gets true. The flag is set before the wait below, so a run started
            // meanwhile does not register the device again.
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
        // False means that another run was in progress; that run delivers its own result when it
        // ends.
        if (ran.value)
            distributor.Deliver();
    }

    /// <summary>The change does not wait: what comes back is handed out at a later change, or when it arrives.</summary>
    private IEnumerator SynchronizeBeforeTheMap(ChangeInfo change)
    {
        if (change.NextOwner is IMainMapState)
            StartSynchronization(isNewSession: false);
        yield break;
    }

    private IEnumerator DistributeData(ChangeInfo change)
    {
        Log.Info(LogCategory, () => "Distributing synchronization data");
        // Wider than the test before the change: entering level play delivers too, though it is
        // not what starts a run.
        if (change.NextOwner is IMapState or ICorePlayFlow)
            distributor.Deliver();
        yield break;
    }
}
