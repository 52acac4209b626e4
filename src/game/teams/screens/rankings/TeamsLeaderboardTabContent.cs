using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The teams' ranking, with a search of teams by name.</summary>
public sealed class TeamsLeaderboardTabContent : LeaderboardTabContent, ITeamsLeaderboardTabContent
{
    public event Action SearchPressed = delegate { };

    public void Search(UIEvent? uiEvent) => SearchPressed();
}
