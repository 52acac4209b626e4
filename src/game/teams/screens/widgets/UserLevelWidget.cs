/*
 * Writes HumanLevel in the invariant culture, where helps and score go through L.FormatNumber; a
 * box that is hidden still gets its text.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
[Authored]
public sealed class UserLevelWidget : UserInfoWidget
{
    public List<UIInstantiator> levelInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex) =>
        ShowForProfile(levelInfoWidgetInstantiators, user, user.HumanLevel.ToString(CultureInfo.InvariantCulture));
}
