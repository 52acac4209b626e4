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
        // A play that goes on from where one was cut short is the same rest, for the runnables that tell one rest
        // from the next by the count of plays.
        var goesOnFromACut = split is { GoesOnFromACut: true };
        if (!goesOnFromACut)
            PlaysStarted++;
        if (split is not null)
            split.CutShort = false;
        Log.Info(LogCategory, () => $"{placement.ID} started");
        if (goesOnFromACut)
            Log.Info(LogCategory, () => $"{placement.ID} goes on where it was cut short");
        var (startFrame, anyRan) = (Time.Frame, false);
        // Only a play that began where it could go on stops for a view that was opened between two runnables.
        var watched = split?.GoesOn() == true;
        foreach (var runnable in RunnablesInTurn(placement, split))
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
                CutShort(split);
                Log.Info(LogCategory, () => $"{placement.ID} went no further than its unskippable runnables");
                break;
            }
            // Input is on between two runnables, as a view closes and the next readies its own: what the player
            // opened there is not covered, and the rest goes on when the place rests again. The last view's own way
            // out is waited for first, though never for long.
            if (watched && anyRan)
            {
                for (var frame = 0; frame < PlacementSplit.SettleFrames && split!.Settling(); frame++)
                    yield return null;
                if (!split!.GoesOn())
                {
                    CutShort(split);
                    Log.Info(LogCategory, () => $"{placement.ID} was left before {runnable.ID}");
                    break;
                }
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
            split?.AddRan(runnable.ID);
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
    // unskippable runnables and the skippable ones. A play that goes on from a cut leaves out what ran before it,
    // and counts the views shown before it too.
    private IEnumerable<IPlacementRunnable?> RunnablesInTurn(PlacementIdentifier placement, PlacementSplit? split)
    {
        foreach (var runnable in registry.GetRunnables(placement, PlacementBehavior.Unskippable))
            if (split?.Ran(runnable.ID) != true)
                yield return runnable;
        yield return null;

        var viewLimit = AsLimit(configPropertyGetter.Get(placement.ID)?.ViewLimit);
        foreach (var runnable in registry.GetRunnables(placement, PlacementBehavior.Skippable))
        {
            if (split?.Ran(runnable.ID) == true)
                continue;
            if (viewMediatorRepository.GetTotalViewShownCount() + (split?.Shown() ?? 0) >= viewLimit)
            {
                Log.Info(LogCategory, () => $"{placement.ID} reached its view limit before {runnable.ID}");
                yield break;
            }
            var category = registry.GetPlacementCategory(runnable.ID);
            var shown = viewMediatorRepository.GetCategoryViewShownCount(category) + (split?.Shown(category) ?? 0);
            if (shown < CategoryViewLimit(placement, category))
                yield return runnable;
        }
    }

    private void CutShort(PlacementSplit split)
    {
        split.CutShort = true;
        split.AddShown(viewMediatorRepository);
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
