using CorvaneModules.Analytics;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager.Analytics;

/// <summary>
/// Makes, behind the loading view, the records of the events that the first synchronisation's hand-out logs, and drops
/// them. That hand-out logs an event for each instance the service lists and for each it starts, all in one frame
/// before the title, and the first of each class had read its properties and run its decorators' code there for the
/// first time.
/// </summary>
public static class FirstHandOutRehearsal
{
    public static void Run(CorvaneAnalytics analytics)
    {
        var offered = new FeatureData { Id = "rehearsal", Type = "rehearsal" };
        analytics.Rehearse(new FeatureReceivedEvent(offered));
        analytics.Rehearse(new FeatureStartedEvent(offered));
        analytics.Rehearse(new FeatureDisappearedEvent(offered.Id));
    }
}
