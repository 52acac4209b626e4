using Moravel.Map;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Shows a level help's claim view still owed as soon as the garden rests free for a view, rather than at the next
/// rest, which may be a level away: one that the rest left owed as the player opened a view of their own while the
/// claim went out again, or one that the player's next claim granted on its way.
/// </summary>
/// <param name="freeForAView">Whether the map rests, free for a view, with no rest of its own due or running.</param>
public sealed class LevelHelpIdleClaimViews(ClaimLevelHelpPlacementRunnable claims, Func<IMapState, bool> freeForAView)
{
    // Finished from the start, and so shared by every idle pass that has nothing to show, which is nearly every one.
    private static readonly IEnumerator NothingToShow = Array.Empty<object>().GetEnumerator();

    public IEnumerator ShowIfIdle(IMapState mapState, EnumeratorResult<bool> wasFlowBroken) =>
        claims.HasViewsOwed && freeForAView(mapState) ? Show(wasFlowBroken) : NothingToShow;

    private IEnumerator Show(EnumeratorResult<bool> wasFlowBroken)
    {
        // The view took the player's attention: what else waits for this pass waits for the next.
        wasFlowBroken.value = true;
        yield return claims.ShowOwedViews(inputWasOn: false);
    }
}
