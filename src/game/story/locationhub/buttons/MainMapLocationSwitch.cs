using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using Moravel.Map;

namespace CorvaneModules.LocationHub;

/// <summary>Moves the main map to another zone of the garden, behind the black of a full-screen change.</summary>
public interface IMainMapLocationSwitch
{
    void SwitchLocation(string destinationZoneId);
    string GetCurrentZoneId();
    bool IsCurrentlyOnMainMap();
}

/// <inheritdoc/>
/// <remarks>
/// The zone changes in the middle of the screen change, while the screen is black, and the change waits at most a few
/// seconds more for the new zone's areas to stream in.
/// </remarks>
public sealed class MainMapLocationSwitch : IMainMapLocationSwitch
{
    public const string MainZoneId = "Main";
    private const float SwitchPollSeconds = 0.1f;
    private const float StreamingPollSeconds = 0.2f;
    private const float LongestStreamingWait = 5;

    private readonly IFlowStack flowStack;
    private readonly IMapStreamingQuery mapStreamingQuery;
    private readonly IFullScreenManager fullScreenManager;
    private readonly Fiber fiber = new();
    private string? zoneToSwitchTo;

    public MainMapLocationSwitch(
        IFlowStack flowStack,
        IMapStreamingQuery mapStreamingQuery,
        IFullScreenManager fullScreenManager,
        IContentManifestTransition contentManifestTransition
    )
    {
        (this.flowStack, this.mapStreamingQuery, this.fullScreenManager) = (
            flowStack,
            mapStreamingQuery,
            fullScreenManager
        );
        contentManifestTransition.MidChange.Register(SwitchZone);
    }

    /// <remarks>Ignored while a switch is under way.</remarks>
    public void SwitchLocation(string destinationZoneId)
    {
        if (!fiber.IsTerminated)
            return;
        zoneToSwitchTo = destinationZoneId;
        fiber.Start(fullScreenManager.ChangeToSameScreen());
    }

    public string GetCurrentZoneId() => MainMap()?.CurrentZone?.ZoneId ?? "";

    public bool IsCurrentlyOnMainMap() => GetCurrentZoneId() == MainZoneId;

    private IMap? MainMap() => flowStack.Find<IMainMapState>()?.MainMapController.Map;

    private IEnumerator SwitchZone(ChangeInfo change)
    {
        if (string.IsNullOrEmpty(zoneToSwitchTo))
            yield break;
        if (MainMap() is { } map)
        {
            map.SwitchMap(zoneToSwitchTo);
            do yield return FiberHelper.Wait(SwitchPollSeconds);
            while (map.IsUnloadingOrSwitching);
        }
        zoneToSwitchTo = null;
        var start = Time.SinceStartup;
        while (mapStreamingQuery.IsStreaming && Time.SinceStartup - start < LongestStreamingWait)
            yield return FiberHelper.Wait(StreamingPollSeconds);
    }
}
