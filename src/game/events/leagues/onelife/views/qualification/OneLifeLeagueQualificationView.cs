using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How to enter the league: the qualifying goal's bar with the rocket climbing beside it, the reward for
/// entering on the goal's present, and a button that plays the next level, or closes once the goal is reached.</summary>
public sealed class OneLifeLeagueQualificationView
    : LeagueQualificationView<OneLifeLeagueQualificationViewParams, OneLifeLeagueQualificationView.IExtension>
{
    public interface IExtension : ITournamentQualificationViewExtension<OneLifeLeagueQualificationViewParams>;
}
