using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>
/// Takes the cost only after the service has made the team, so a refused or cancelled creation costs nothing; the
/// creator is the new team's first member.
/// </summary>
public sealed class TeamCreationFinalizer(
    IInventoryManager inventoryManager,
    ITeamEditDetails teamEditDetails,
    ITeamEvents teamEvents
) : ITeamCreationFinalizer
{
    public void OnTeamCreated()
    {
        inventoryManager.ConsumeCoins(teamEditDetails.CostToCreate, "Team");
        teamEvents.OnPlayerJoinedTeam();
        // The service has made the team already: a kill must not give the coins back.
        CorvanePlayerPrefs.SaveNowAtFrameEnd();
    }
}
