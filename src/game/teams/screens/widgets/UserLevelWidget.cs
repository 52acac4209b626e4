using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
public sealed class UserLevelWidget : UserInfoWidget
{
    [Authored]
    public List<InfoBoxWidget> levelInfoWidgets = [];

    public override void Refresh(ITeamUser user, int listIndex)
    {
        foreach (var box in levelInfoWidgets)
        {
            box.Show(HasProfile(user));
            box.SetValue(user.HumanLevel.ToString(CultureInfo.InvariantCulture));
        }
    }
}
