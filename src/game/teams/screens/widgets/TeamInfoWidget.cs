using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One fact of a team that its row shows.</summary>
public abstract class TeamInfoWidget : Component, IInfoWidget<ITeam>
{
    public abstract void Refresh(ITeam team, int listIndex);
}
