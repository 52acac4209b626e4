/*
 * Wraps the profiler's begin and end calls in pairs, so that callers need not know the sample
 * names and keys.
 */
using CorvaneModules.LiveProfiling;

namespace Moravel.Map;

/// <summary>The map's samples for the live profiler: time on the map, in a task, and loading an area.</summary>
public static class RurezeMapLiveProfilerHooks
{
    /// <summary>
    /// Both calls of a pair share this name; change it in one place only.
    /// </summary>
    private const string MapState = "MainMapState";
    private const string StoryTask = "StoryTask";
    private const string LoadArea = "LoadMapArea";

    public static void EnterMainMapState() => LiveProfilerHooks.BeginSample(MapState, "", "", "");

    public static void LeaveMainMapState() => LiveProfilerHooks.EndSample(MapState, "");

    public static void StoryPlayTaskStart(string id) => LiveProfilerHooks.BeginSample(StoryTask, id, id, "");

    public static void StoryPlayTaskEnd() => LiveProfilerHooks.EndSample(StoryTask, "");

    /// <summary>
    /// The end call must get the same areaName, since both build the key from it: "Pond" gives
    /// "LoadMapArea_Pond".
    /// </summary>
    public static void LoadMapAreaBegin(string areaName) =>
        LiveProfilerHooks.BeginSample(LoadArea, areaName, LoadArea, $"{LoadArea}_{areaName}");

    public static void LoadMapAreaEnd(string areaName) =>
        LiveProfilerHooks.EndSample(LoadArea, $"{LoadArea}_{areaName}");
}
