using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Placements;

/// <inheritdoc/>
public sealed class PlacementRunner(
    IPlacementRunnableRegistry registry,
    IPlacementViewMediatorRepository viewMediatorRepository,
    IConfigPropertyGetter<PlacementConfigData> configPropertyGetter,
    IAnalytics analytics
) : IPlacementRunner
{
    private readonly Dictionary<(string Placement, PlacementCategory Category), int> categoryViewLimits = [];
    private readonly Dictionary<PlacementCategory, int> overriddenCategoryViewLimits = [];
    private readonly HashSet<string> splitBefore = [];

    public const string LogCategory = "Placements";

    public string? RunningPlacementId { get; private set; }

    public int PlaysStarted { get; private set; }

    public IEnumerator Run(NonBreakablePlacementIdentifier placement) => Play(placement, new());

    public IEnumerator Run(BreakablePlacementIdentifier placement, EnumeratorResult<bool> wasFlowBroken) =>
        Play(placement, wasFlowBroken);

    public IEnumerator Run(
        BreakablePlacementIdentifier placement,
        EnumeratorResult<bool> wasFlowBroken,
        PlacementSplit split
    ) => Play(placement, wasFlowBroken, split);

    public void SetOverrideCategoryViewLimit(PlacementCategory category, int viewLimit) =>
        overriddenCategoryViewLimits[category] = viewLimit;

    public void RemoveOverrideCategoryViewLimit(PlacementCategory category) =>
        overriddenCategoryViewLimits.Remove(category);

    private IEnumerator Play(
        PlacementIdentifier placement,
        EnumeratorResult<bool> wasFlowBroken,
        PlacementSplit? split = null
    )
    {
        viewMediatorRepository.ResetViewShownCount();
        PlaysStarted++;
        Log.Info(LogCategory, () => $"{placement.ID} started");
        var (startFrame, anyRan) = (Time.Frame, false);
        foreach (var runnable in RunnablesInTurn(placement))
        {
            if (runnable is null)
            {
                // A split play's first time here runs every runnable's code for the first time, which on the garden's
                // first rest came to a frame of 20 ms: unless the unskippable ones have taken frames of their own, the
                // frame ends here, and the skippable ones go on in the next if the caller still lets them.
                if (split is null || !splitBefore.Add(placement.ID) || !anyRan || Time.Frame != startFrame)
                    continue;
                yield return null;
                if (split.GoesOn())
                    continue;
                // Ended like any other play, as readers of the log pair each start with an end.
                split.CutShort = true;
                Log.Info(LogCategory, () => $"{placement.ID} went no further than its unskippable runnables");
                break;
            }
            anyRan = true;
            var mediator = viewMediatorRepository.GetCategoryPlacementViewMediator(
                registry.GetPlacementCategory(runnable.ID)
            );
            var breakFlow = new EnumeratorResult<bool>();
            var viewsBefore = viewMediatorRepository.GetTotalViewShownCount();
            RunningPlacementId = runnable.ID;
            if (runnable is IPlacementRunnableNoBreak plain)
                yield return plain.Run(mediator);
            else if (runnable is IPlacementRunnableCanBreak breaking && placement is BreakablePlacementIdentifier)
                yield return breaking.Run(mediator, breakFlow);
            else
                ReportMismatch(runnable, placement);
            RunningPlacementId = "";
            // Which runnable took the views of a rest is what tells why a later one never had its turn.
            if (viewMediatorRepository.GetTotalViewShownCount() - viewsBefore is > 0 and var shown)
                Log.Info(LogCategory, () => $"{runnable.ID} showed {shown} at {placement.ID}");

            if (breakFlow.value)
            {
                wasFlowBroken.value = true;
                break;
            }
        }
        Log.Info(LogCategory, () => $"{placement.ID} ended");
    }

    // Lazy, so that each decision sees the views that the runnables before it have shown. Null stands between the
    // unskippable runnables and the skippable ones.
    private IEnumerable<IPlacementRunnable?> RunnablesInTurn(PlacementIdentifier placement)
    {
        foreach (var runnable in registry.GetRunnables(placement, PlacementBehavior.Unskippable))
            yield return runnable;
        yield return null;

        var viewLimit = AsLimit(configPropertyGetter.Get(placement.ID)?.ViewLimit);
        foreach (var runnable in registry.GetRunnables(placement, PlacementBehavior.Skippable))
        {
            if (viewMediatorRepository.GetTotalViewShownCount() >= viewLimit)
            {
                Log.Info(LogCategory, () => $"{placement.ID} reached its view limit before {runnable.ID}");
                yield break;
            }
            var category = registry.GetPlacementCategory(runnable.ID);
            if (viewMediatorRepository.GetCategoryViewShownCount(category) < CategoryViewLimit(placement, category))
                yield return runnable;
        }
    }

    private int CategoryViewLimit(PlacementIdentifier placement, PlacementCategory category)
    {
        if (
            overriddenCategoryViewLimits.TryGetValue(category, out var limit)
            || categoryViewLimits.TryGetValue((placement.ID, category), out limit)
        )
            return limit;
        var entry = configPropertyGetter.Get(placement.ID)?.CategoryViewLimits.Find(each => each.Category == category);
        return categoryViewLimits[(placement.ID, category)] = AsLimit(entry?.ViewLimit);
    }

    private static int AsLimit(int? configured) => configured >= 1 ? configured.Value : int.MaxValue;

    private void ReportMismatch(IPlacementRunnable runnable, PlacementIdentifier placement) =>
        analytics.LogEvent(
            new ClientErrorEvent(
                "PlacementRunnableTypeMismatch",
                Environment.StackTrace,
                data0: runnable.ID,
                data1: placement.ID
            )
        );
}
