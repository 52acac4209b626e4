using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
public sealed class UserLevelWidget : UserInfoWidget
{
    [Authored]
    public List<UIInstantiator> levelInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex)
    {
        foreach (var instantiator in levelInfoWidgetInstantiators)
        {
            var box = instantiator.InstanceOf<InfoBoxWidget>();
            box.Show(HasProfile(user));
            box.SetValue(user.HumanLevel.ToString(CultureInfo.InvariantCulture));
        }
    }
}
