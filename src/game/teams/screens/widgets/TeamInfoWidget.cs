using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One fact of a team that its row shows.</summary>
public abstract class TeamInfoWidget : Component
{
    public abstract void Refresh(ITeam team, int listIndex);
}
