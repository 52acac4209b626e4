/*
 * Switches the icon on or off at each refresh by the user's IsTeamOwner; the list index plays no
 * part.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The owner's mark.</summary>
[Authored]
public sealed class UserLeaderIconWidget : UserInfoWidget
{
    public SceneObject iconPivot = null!;

    public override void Refresh(ITeamUser user, int listIndex) => iconPivot.SetActive(user.IsTeamOwner());
}
