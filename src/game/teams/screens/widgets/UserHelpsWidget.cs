using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Shown only for a player with a profile.</summary>
public sealed class UserHelpsWidget : UserInfoWidget
{
    [Authored]
    public List<UIInstantiator> helpsInfoWidgetInstantiators = [];

    public override void Refresh(ITeamUser user, int listIndex)
    {
        foreach (var instantiator in helpsInfoWidgetInstantiators)
        {
            var box = instantiator.InstanceOf<InfoBoxWidget>();
            box.Show(HasProfile(user));
            box.SetValue(L.FormatNumber(user.Helps));
        }
    }
}
