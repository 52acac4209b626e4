using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The bucket's group goals on the league's board and end: every competition's display, dressed by the
/// league's extension, with the piece that the bucket collects beside the bar.</summary>
[Authored]
public sealed class CollectionLeagueGroupGoalDisplay
    : TournamentGroupGoalDisplayBase<CollectionLeagueGroupGoalDisplay.IExtension>
{
    public interface IExtension : ITournamentGroupGoalDisplayExtension;

    private UISprite? groupGoalsObjectiveSprite = null;

    public void Initialize(CollectionLeagueMetaData? metaData, ITournamentGroupGoalsTooltipListener tooltipListener)
    {
        Initialize(tooltipListener);
        if (groupGoalsObjectiveSprite is not null && metaData is not null)
            TournamentSpriteUtility.ConfigureObjectiveSprite(groupGoalsObjectiveSprite, metaData);
    }
}
