using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>A ranking of the world or of the player's country.</summary>
public interface ILeaderboardTabContent : ITabContentWithList
{
    event Action GlobalPressed;
    event Action LocalPressed;

    void SelectGlobalButton();

    void SelectLocalButton();
}
