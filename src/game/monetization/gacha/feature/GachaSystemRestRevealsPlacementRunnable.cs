using CorvaneModules.Placements;

namespace CorvaneModules.Gacha;

/// <summary>
/// The map-idle runnable "GachaSystemRestReveals": the cards and items of a pull given away from the gacha's views, as
/// a store pull that the store settles while the game starts or a pull that an earlier run was paid for, shown in
/// their turn among the rest's views and through the rest's mediator, so that they count towards its view limit as
/// the others' views do. They are in the collection already; shown as they were given, the reveal drew over the view
/// that the rest had open, or over the loading garden.
/// </summary>
/// <param name="watch">Whether the garden still rests, for a reveal after frames of input; none in some tests.</param>
public sealed class GachaSystemRestRevealsPlacementRunnable(IGachaSystemGameItemsHandler items, RestWatch? watch = null)
    : IPlacementRunnableNoBreak
{
    public const string RunnableId = "GachaSystemRestReveals";

    public string ID => RunnableId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator)
    {
        if (items.HasShowsAtRest)
            yield return items.ShowAtRest(placementViewMediator, watch);
    }
}
