/*
 * Adds a search press to a ranking's content, which TopTeamsTabContentController answers with the
 * search view.
 */
namespace CorvaneModules.TeamRankingsForRureze;

public interface ITeamsLeaderboardTabContent : ILeaderboardTabContent
{
    event Action SearchPressed;
}
