using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One fact of a player that their row shows; a player without a profile has no id.</summary>
public abstract class UserInfoWidget : Component, IInfoWidget<ITeamUser>
{
    public abstract void Refresh(ITeamUser user, int listIndex);

    protected static bool HasProfile(ITeamUser user) => !string.IsNullOrEmpty(user.Id);

    /// <summary>Shows the value in each box for a player with a profile, and hides the boxes of one without.</summary>
    protected static void ShowForProfile(IEnumerable<UIInstantiator> boxes, ITeamUser user, string value) =>
        InfoBoxWidget.SetValueOfAll(boxes, value, HasProfile(user));
}
