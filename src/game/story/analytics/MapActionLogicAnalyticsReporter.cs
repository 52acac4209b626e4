using System.Diagnostics;
using System.Globalization;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.RurezeStory;

/// <summary>Reports a step whose object is not on the map.</summary>
public static class MapActionLogicAnalyticsReporter
{
    /// <remarks>
    /// The stack names the methods without their files and lines: finding those reads the program's debugging
    /// symbols, which held up the frame of the first report by about 20 ms.
    /// </remarks>
    public static void LogMissingId(IAnalytics analytics, string mapComponentId, ITaskInfo taskInfo) =>
        analytics.LogEvent(
            new ClientErrorEvent(
                "MapActionLogicMissingId",
                new StackTrace(fNeedFileInfo: false).ToString(),
                data0: $"Unable to find map component with id: {mapComponentId}.",
                data1: taskInfo.StorylineId,
                data2: taskInfo.Chapter.ToString(CultureInfo.InvariantCulture),
                data3: taskInfo.ID,
                data4: taskInfo.Title
            )
        );
}
