using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The bucket's group goals on the league's board and end: every competition's display, dressed by the
/// league's extension.</summary>
public sealed class CollectionLeagueGroupGoalDisplay
    : TournamentGroupGoalDisplayBase<CollectionLeagueGroupGoalDisplay.IExtension>
{
    public interface IExtension : ITournamentGroupGoalDisplayExtension;
}
