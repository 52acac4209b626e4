using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Holds the script for a while; a skip pressed meanwhile takes effect afterwards.</summary>
[Authored]
public sealed class MapActionWait : MapAction
{
    public float Delay = 1f;
}

/// <inheritdoc cref="MapActionWait"/>
public sealed class MapActionWaitLogic : ActionLogicBase<MapActionWait>
{
    protected override IEnumerator RunLogic(MapActionWait mapAction, ITaskRunContext context) =>
        FiberHelper.Wait(mapAction.Delay);
}

/// <inheritdoc cref="MapActionFreeMemory"/>
public sealed class MapActionFreeMemoryLogic : ActionLogicBase<MapActionFreeMemory>
{
    protected override IEnumerator RunLogic(MapActionFreeMemory mapAction, ITaskRunContext context)
    {
        // An asset that nothing refers to is an object like any other; the collector frees it on a worker thread.
        // Tracked, so that a host on a stepped clock waits for it within the frame rather than for as many frames as
        // the machine takes.
        var release = BackgroundWork.Track(
            Task.Run(() =>
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            })
        );
        while (!release.IsCompleted)
            yield return null;
    }
}
