namespace CorvaneModules.Placements;

/// <summary>Plays a placement: its unskippable runnables, then the skippable ones while the view limits allow.</summary>
/// <remarks>The view counts are shared, so two runs must not overlap.</remarks>
public interface IPlacementRunner
{
    /// <summary>The id of the runnable that is running; empty between runnables, null before the first.</summary>
    string? RunningPlacementId { get; }

    /// <summary>How many plays have begun, by which a runnable tells one rest of the map from the next.</summary>
    int PlaysStarted { get; }

    IEnumerator Run(NonBreakablePlacementIdentifier placement);

    IEnumerator Run(BreakablePlacementIdentifier placement, EnumeratorResult<bool> wasFlowBroken);

    /// <summary>
    /// The breakable run, whose first play for the placement may be split over two frames, and which stops before a
    /// runnable where the place no longer rests; handed the same split again, it goes on from there.
    /// </summary>
    IEnumerator Run(BreakablePlacementIdentifier placement, EnumeratorResult<bool> wasFlowBroken, PlacementSplit split);

    /// <summary>Holds at every placement; unlike in the configuration, 0 lets no skippable runnable run.</summary>
    void SetOverrideCategoryViewLimit(PlacementCategory category, int viewLimit);

    void RemoveOverrideCategoryViewLimit(PlacementCategory category);
}
