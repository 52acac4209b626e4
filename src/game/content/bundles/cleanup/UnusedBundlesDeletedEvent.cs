/*
 * Defines the analytics event for deleted bundles and the reporter that sends it. The reporter
 * cuts the names it is handed into groups and logs one event for each group, with the names joined
 * by commas.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.UnusedAssetBundles;

/// <summary>Some bundles have left the cache.</summary>
[Event("unusedBundlesDeleted")]
[EventDescription(
    "Sent when bundles are deleted because they are considered unused. Bundles in the cache are eligible for deletion if they are not listed in either the dashboard available bundles the or automatic asset bundle database."
)]
public sealed class UnusedBundlesDeletedEvent(string filenames) : BasicEvent
{
    [EventPropertyDescription("Comma-separated list of the filenames of deleted bundles.")]
    public RequiredParam<string> Filenames { get; } = filenames;
}

/// <summary>Reports deletions in batches, so that no event grows too long.</summary>
public sealed class AnalyticsReporter(IAnalytics analytics, int maxNamesPerEvent)
{
    public void ReportDeletedBundles(IEnumerable<string> names)
    {
        // With a limit of 50, 120 names give three events of 50, 50 and 20 names; an empty
        // sequence gives none. The limit must be at least 1, or Chunk throws.
        foreach (var batch in names.Chunk(maxNamesPerEvent))
            analytics.LogEvent(new UnusedBundlesDeletedEvent(string.Join(',', batch)));
    }
}
