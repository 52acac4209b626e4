/*
 * Hands out the rankings' rows, tab set, tab buttons and tab contents, a new copy per call.
 * Callers can fill or change what they get without altering the template or another copy.
 */
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>Fresh copies of the rankings' templates, from the team bundle.</summary>
public interface IAssetModel
{
    UserListEntry CreateLeaderboardPlayerEntry();

    TeamListEntry CreateLeaderboardTeamEntry();

    ITabSetWidget CreateRankingsTabSet();

    ITabButton CreateRankingTabButton();

    ITabContent CreateRankingsTabContent();

    ITabButton CreateTopPlayersTabButton();

    ITabContent CreateTopPlayersTabContent();

    ITabButton CreateTopTeamsTabButton();

    ITabContent CreateTopTeamsTabContent();
}
