/*
 * Keeps the view counts of the current play apart by category. A runnable shows its views through
 * the mediator of its category, and the runner compares the total and the category's count with
 * the limits before it yields a skippable runnable. The mediators share one presenter, so the
 * split affects only the counting.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.Placements;

/// <summary>One view mediator for each category, and their counts.</summary>
public interface IPlacementViewMediatorRepository
{
    IPlacementViewMediator GetCategoryPlacementViewMediator(PlacementCategory category);

    int GetTotalViewShownCount();

    int GetCategoryViewShownCount(PlacementCategory category);

    void ResetViewShownCount();
}

/// <inheritdoc/>
public sealed class PlacementViewMediatorRepository(IViewPresenter uiViewManager) : IPlacementViewMediatorRepository
{
    private readonly Dictionary<PlacementCategory, PlacementViewMediator> mediators =
        Enum.GetValues<PlacementCategory>()
            .ToDictionary(category => category, _ => new PlacementViewMediator(uiViewManager));

    public IPlacementViewMediator GetCategoryPlacementViewMediator(PlacementCategory category) => mediators[category];

    public int GetTotalViewShownCount() => mediators.Values.Sum(mediator => mediator.GetViewShownCount());

    public int GetCategoryViewShownCount(PlacementCategory category) => mediators[category].GetViewShownCount();

    public void ResetViewShownCount()
    {
        // PlacementSplit.AddShown must have read the counts of a cut play before this, or the play
        // that goes on from it would start its limits afresh.
        foreach (var mediator in mediators.Values)
            mediator.ResetViewShownCount();
    }
}
