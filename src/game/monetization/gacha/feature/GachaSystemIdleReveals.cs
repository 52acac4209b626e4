using Moravel.Map;

namespace CorvaneModules.Gacha;

/// <summary>
/// Shows at once what a store pull that the store settled late, while the player was in the garden, gave: as soon as
/// the garden rests with no rest of its own due or running, rather than at the next rest, which may be a level away.
/// A rest that is due shows it among its own views instead.
/// </summary>
/// <param name="freeForAView">Whether the map rests, free for a view, with no rest of its own due or running.</param>
/// <param name="settling">Whether the view on top is closing, which a reveal after another waits out.</param>
public sealed class GachaSystemIdleReveals(
    IGachaSystemGameItemsHandler items,
    Func<IMapState, bool> freeForAView,
    Func<bool>? settling = null
)
{
    // Finished from the start, and so shared by every idle pass that has nothing to show, which is nearly every one.
    private static readonly IEnumerator NothingToShow = Array.Empty<object>().GetEnumerator();

    public IEnumerator ShowIfIdle(IMapState mapState, EnumeratorResult<bool> wasFlowBroken) =>
        items.HasRevealsOwed && freeForAView(mapState) ? Show(mapState, wasFlowBroken) : NothingToShow;

    private IEnumerator Show(IMapState mapState, EnumeratorResult<bool> wasFlowBroken)
    {
        // The reveal took the player's attention: what else waits for this pass waits for the next.
        wasFlowBroken.value = true;
        yield return items.ShowAtRest(null, new(() => freeForAView(mapState), settling ?? (() => false)));
    }
}
