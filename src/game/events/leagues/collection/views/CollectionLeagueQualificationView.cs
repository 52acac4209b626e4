using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>How to enter the league: the qualifying goal's bar, the reward for entering on the goal's present, and a
/// button that plays the next level, or closes once the goal is reached.</summary>
public sealed class CollectionLeagueQualificationView
    : LeagueQualificationView<CollectionLeagueQualificationViewParams, CollectionLeagueQualificationView.IExtension>
{
    public interface IExtension : ITournamentQualificationViewExtension<CollectionLeagueQualificationViewParams>;
}
