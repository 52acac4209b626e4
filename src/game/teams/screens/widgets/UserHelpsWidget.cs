using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
public sealed class UserHelpsWidget : UserInfoWidget
{
    [Authored]
    public List<UIInstantiator> helpsInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex) =>
        ShowForProfile(helpsInfoWidgetInstantiators, user, L.FormatNumber(user.Helps));
}
