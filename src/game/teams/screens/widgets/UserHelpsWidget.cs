/*
 * Writes the player's helps through ShowForProfile, which sets the visibility anew at each
 * refresh, so a row given another player follows that player.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
[Authored]
public sealed class UserHelpsWidget : UserInfoWidget
{
    public List<UIInstantiator> helpsInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex) =>
        ShowForProfile(helpsInfoWidgetInstantiators, user, L.FormatNumber(user.Helps));
}
