using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
public sealed class UserScoreWidget : UserInfoWidget
{
    [Authored]
    public List<InfoBoxWidget> scoreInfoWidgets = [];

    public override void Refresh(ITeamUser user, int listIndex)
    {
        foreach (var box in scoreInfoWidgets)
        {
            box.Show(HasProfile(user));
            box.SetValue(L.FormatNumber(user.Score));
        }
    }
}
