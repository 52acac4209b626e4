using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One fact of a player that their row shows; a player without a profile has no id.</summary>
public abstract class UserInfoWidget : Component
{
    public abstract void Refresh(ITeamUser user, int listIndex);

    protected static bool HasProfile(ITeamUser user) => !string.IsNullOrEmpty(user.Id);
}
