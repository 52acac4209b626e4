namespace CorvaneModules.Prerequisites;

/// <summary>Fetches what is missing, one at a time, so that a pass never competes with itself for the network.</summary>
public sealed class PrerequisitesResolver(
    PrerequisiteCheckerRepository checkers,
    ICachedPrerequisites cached,
    IAnalyticsReporter reporter,
    PrerequisiteCollector collector,
    ResolvablePrerequisiteFilter filter
)
{
    public bool IsFulfilledForContext(string context) => collector.GetUnique(context).TrueForAll(checkers.IsFulfilled);

    public IEnumerator ResolveAll()
    {
        foreach (var (prerequisite, resolver) in filter.GetResolvable(collector.GetUnique(null)))
        {
            var id = prerequisite.GetIdentifier();
            reporter.ReportResolvingStarted(id, resolver.GetId());
            var result = new EnumeratorResult<bool>();
            yield return resolver.Resolve(prerequisite, result);
            if (!result.value)
            {
                reporter.ReportResolvingFailed(id, resolver.GetId());
                continue;
            }
            reporter.ReportResolvingCompleted(id, resolver.GetId());
            // An old entry gets a new time too, or the cleanup after this pass would delete what was just fetched.
            cached.MarkLoaded(id, resolver);
        }
    }
}
